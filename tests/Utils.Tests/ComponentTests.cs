/*
 * Places small components on newly made scene objects and checks the transforms, active flags or
 * states that result. Most of the work happens when Host steps or runs frames, so fields are set
 * before that; PlayParticle and a snap without a tween act within the call itself. Expected
 * numbers follow from the positions and sizes set up in each test, so changing a layout means
 * working them out again.
 */
namespace Trov.Utils.Tests;

/// <summary>The small components and helpers that act on a running scene.</summary>
public class ComponentTests : AppTest
{
    /// <summary>
    /// From the camera at the origin to the sign at (3, 0, 4) is 5 units, so the direction is (0.6,
    /// 0, 0.8) and the sign faces away from the camera. With the camera's plane the sign's position
    /// plays no part and the camera's own forward, (0, 0, 1), is used. Reversing negates either
    /// one.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.6f, 0.8f)]
    [InlineData(false, true, -0.6f, -0.8f)]
    [InlineData(true, false, 0, 1)]
    [InlineData(true, true, 0, -1)]
    public void A_billboard_turns_to_the_camera_or_to_its_plane(bool usePlane, bool reverse, float x, float z)
    {
        new SceneObject("Camera").Add<Camera>();
        // The starting angle of 40 matches no expected direction, so a billboard that did nothing
        // would fail.
        var sign = new SceneObject("Sign") { Position = new(3, 0, 4), Angle = 40 };
        sign.Add(new Billboard { _useCameraPlaneInstead = usePlane, _reverse = reverse });

        Host.Step();

        Near.Equal(new(x, 0, z), sign.Forward);
        Near.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, sign.Rotation));
    }

    [Fact]
    public void A_marker_on_a_scaled_canvas_stands_over_its_world_point_once_there_is_a_camera()
    {
        Canvas canvas = RuntimeCanvasManager.Instance!.Get("markers", 0);
        SceneObject marker = canvas.Owner.AddChild("Marker");
        marker.Rect.Pin(Anchor.BottomLeft, Vector2.Zero, Vector2.One);
        marker.Add(new WorldSpacePositioner { rect = marker.Rect, ParentCanvas = canvas, position = new(1, 0, 0) });
        Host.Step();
        // Without a camera there is nothing to project with, so the marker keeps its place instead
        // of failing.
        Assert.Equal(Vector2.Zero, marker.Rect.AnchoredPosition);

        Camera camera = new SceneObject("Camera").Add<Camera>();
        Host.Step();

        // The point lies 2 units above the position given, a lift that comes from the positioner's
        // defaults. Comparing Position, not AnchoredPosition, takes the canvas scale into account.
        Near.Equal(camera.WorldToScreen(new(1, 2, 0)), marker.Position);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 0)]
    public void The_enabler_activates_as_many_as_asked_or_none_if_there_are_too_few(int count, int expected)
    {
        List<SceneObject> props = [new("Rock"), new("Bush"), new("Log")];
        props.ForEach(prop => prop.SetActive(false));
        new SceneObject("Scenery").Add(new RandomSceneObjectEnabler { _sceneObjects = props, _enableCount = count });
        const string TooFew = "Count cannot be greater than the number of items in the list.";
        // Set for every case, though only a count of 4 out of 3 logs it, so the assertion below
        // checks separately whether it was logged.
        Host.ExpectError(TooFew);

        Host.Step();

        Assert.Equal((expected, count > props.Count), (props.Count(prop => prop.IsActive), Host.Logged(TooFew)));
    }

    [Fact]
    public void An_animations_effect_appears_upright_and_free_of_its_character()
    {
        var foot = new SceneObject("Foot") { Position = new(1, 2, 3), Angle = 30 };

        // Calls directly what an animation event would call, so no animator is needed.
        foot.Add(new ParticlePlayerFromAnimationEvent { _particleTemplate = new("Dust", _ => { }), _spawnLocation = foot }).PlayParticle();

        // Searching the roots alone proves that the effect is no child of the foot and will not
        // follow it.
        SceneObject dust = SceneObject.Roots.Single(root => root.Name == "Dust");
        Assert.Equal((foot.Position, Quaternion.Identity), (dust.Position, dust.Rotation));
    }

    [Theory]
    [InlineData(true, "Die")]
    [InlineData(false, "Hit")]
    public void A_trigger_can_cancel_those_still_waiting(bool resetAllTriggers, string expected)
    {
        // Both transitions can leave Idle, and the one listed first wins when both triggers wait.
        // That is why "hit" gives Hit unless setting "die" cancels it.
        var controller = new AnimatorController(
            [new("Idle", new(1)), new("Hit", new(1)), new("Die", new(1))],
            [new(null, "Hit") { Trigger = "hit" }, new(null, "Die") { Trigger = "die" }]);
        Animator animator = new SceneObject("Hero").Add(new Animator { Controller = controller });
        animator.SetTrigger("hit");

        // No frame has passed since "hit" was set, so it is still waiting here.
        animator.SetTrigger("die", resetAllTriggers);
        Host.Step();

        Assert.Equal(expected, animator.StateName);
    }

    /// <summary>
    /// The target is the row's depth less the 20 of the offset: 300 gives 280. For 950 it would be
    /// 930, but content of 1000 in a view of 400 can scroll only 600.
    /// </summary>
    [Theory]
    [InlineData(300, false, 280)]
    [InlineData(300, true, 280)]
    [InlineData(950, false, 600)]
    public void A_scroll_view_snaps_to_a_row_but_not_past_its_end_nor_sideways(float rowDepth, bool tween, float expected)
    {
        SceneObject view = RuntimeCanvasManager.Instance!.Get("shop", 0).Owner.AddChild("View");
        SceneObject content = view.AddChild("Content"), row = content.AddChild("Row");
        view.Rect.Size = new(400, 400);
        content.Rect.Pivot = Anchor.TopLeft;
        content.Rect.Pin(Anchor.TopLeft, new(0, 50), new(400, 1000));
        row.Rect.Pin(Anchor.Top, new(0, -rowDepth), new(400, 50));
        ScrollView scroller = view.Add(new ScrollView { Content = content.Rect });
        Time.Scale = 0;

        scroller.SnapTo(row, new(0, -20), tween);
        // Without a tween the content has left its starting 50 at once; with one it has not moved
        // before the first frame.
        Assert.Equal(tween, content.Rect.AnchoredPosition.Y == 50);
        Host.Run(0.5f);

        Near.Equal(new(0, expected, 0), content.Rect.AnchoredPosition.WithZ());
    }

    /// <summary>
    /// Both rows lie within the scroll limit of 600, so the result of 300 owes nothing to clamping.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_snap_stops_the_scroll_that_is_still_going_whether_flung_or_snapped(bool isFlung)
    {
        SceneObject view = RuntimeCanvasManager.Instance!.Get("shop", 0).Owner.AddChild("View");
        SceneObject content = view.AddChild("Content"), near = content.AddChild("Near"), far = content.AddChild("Far");
        view.Rect.Size = new(400, 400);
        content.Rect.Pivot = Anchor.TopLeft;
        content.Rect.Pin(Anchor.TopLeft, Vector2.Zero, new(400, 1000));
        near.Rect.Pin(Anchor.Top, new(0, -300), new(400, 50));
        far.Rect.Pin(Anchor.Top, new(0, -550), new(400, 50));
        ScrollView scroller = view.Add(new ScrollView { Content = content.Rect });
        Vector2 middle = Host.ScreenPointOf(view);
        if (isFlung)
        {
            Host.Drag(middle, middle + new Vector2(0, 120));
        }
        else
        {
            scroller.SnapTo(far, tween: true);
            Host.Step();
        }

        scroller.SnapTo(near);
        // A fling or tween that survived the snap would carry the content away from 300 during
        // this second.
        Host.Run(1);

        Near.Equal(new(0, 300, 0), content.Rect.AnchoredPosition.WithZ());
    }
}
