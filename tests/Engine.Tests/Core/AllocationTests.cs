/*
 * Each test builds a busy scene whose routines keep changing it, then calls AssertSteady, which
 * warms the scene up and counts the bytes allocated on this thread over 200 more frames. Whatever
 * a scene allocates once, such as delegates, routines and result buffers, must therefore be made
 * during setup or within the warm-up. The pointer input comes from AssertSteady, so every scene
 * receives it, not just the menu.
 */
namespace Trov.Engine.Tests;

/// <summary>Once a scene has warmed up, its frames make no garbage, whatever goes on in it.</summary>
public sealed class AllocationTests : AppTest
{
    /// <summary>
    /// Nothing here sets "Held", so the two states alternate for as long as the scene runs, and the
    /// condition is evaluated along the way.
    /// </summary>
    private static readonly AnimatorController Bobbing = new(
        [new("Up", Bob(1)), new("Down", Bob(-1))],
        [new("Up", "Down") { AfterClip = true }, new("Down", "Up") { AfterClip = true, When = animator => !animator.GetBool("Held") }]);

    [Fact]
    public void A_battle_of_bodies_sprites_particles_tweens_and_routines_allocates_nothing()
    {
        Fixtures.FlatCamera();
        // One buffer, made before the count and shared by all the routines, so the overlap query
        // has somewhere to write without a new array.
        var found = new Collider2D?[8];
        for (int i = 0; i < 20; i++)
        {
            SceneObject enemy = Place.At(new(i * 0.2f, 0, 0), new SortingGroup()).Owner;
            SceneObject look = enemy.AddChild("Body");
            look.Add(new SpriteRenderer { Sprite = Fixtures.Square, HitEffectBlend = 0.5f });
            look.Add(new ParticleEmitter { Style = new() { Sprites = [Fixtures.Square], Rate = 20 } });
            look.Pulse(1.2f, 0.3f).Yoyo();
            enemy.Add(new Animator { Controller = Bobbing });
            enemy.Add<CircleCollider2D>();
            Body2D body = enemy.Add<Body2D>();
            body.StartRoutine(Repeat(() =>
            {
                // The velocity points at the origin, which keeps the enemies crowding together and
                // touching.
                body.Velocity = -enemy.Position.XY();
                Physics2D.OverlapCircle(enemy.Position.XY(), 1, LayerMask.All, found);
                // Switching the look off and on brings disabling and enabling of its sprite,
                // emitter and tween into the measured frames.
                look.SetActive(!look.IsActive);
            }));
        }

        Place.Anywhere(new LineRenderer { Pattern = Fixtures.Square, End = new(3, 3, 0) });

        AssertSteady();
    }

    [Fact]
    public void A_menu_that_is_hovered_dragged_and_counting_allocates_nothing()
    {
        // The view fills the screen, so the pointer moved by AssertSteady lands on it.
        SceneObject view = Fixtures.Overlay().Element(Screen.Size / 2, Screen.Size);
        SceneObject list = view.AddChild("List");
        (list.Rect.Pivot, list.Rect.AnchorMin, list.Rect.AnchorMax) = (Anchor.Top, Anchor.TopLeft, Anchor.TopRight);
        list.Add(new StackLayout { FitsContent = true, StretchesChildren = true });
        view.Add(new ScrollView { Content = list.Rect });
        for (int i = 0; i < 12; i++)
        {
            SceneObject row = list.Element(default, new(300));
            row.Add(new Button { Image = row.Add(new Image { Sprite = new("panel", new(64), Anchor.Center, new Insets(8)) }) });
            row.Add(new GridLayout { CellSize = new(200), Columns = 2 });
            row.Add<CanvasGroup>().FadeTo(0.5f, 1).Yoyo();
            Label label = row.AddChild("Count").Add(new Label { Wraps = true });
            // The remainder keeps the number within three digits, so the text changes while its
            // length stays the same.
            label.StartRoutine(Repeat(() => label.SetNumber(Time.FrameCount % 1000, "000")));
        }

        AssertSteady();
    }

    [Fact]
    public void A_camp_of_meshes_walkers_and_contacts_allocates_nothing()
    {
        Place.At(new(0, 6, -6), new Camera { FieldOfView = 60 }).Owner.LookAt(Vector3.Zero);
        Place.Anywhere(new NavMesh { Size = new(20) }).Owner.Add(new MeshRenderer { Mesh = Mesh.Plane(99, 99) });
        Place.Anywhere(new BoxCollider3D()).Owner.Add(new MeshRenderer { Mesh = Mesh.Box(1, 1, 1) });
        Place.Anywhere(new SphereCollider3D { IsTrigger = true, Radius = 9 }).Owner.Add<Sensor>();
        for (int i = 0; i < 4; i++)
        {
            NavAgent agent = Place.At(new(i - 2, 0, 2), new NavAgent { Speed = 9, Acceleration = 45 });
            agent.Owner.Add<Body3D>().Owner.Add<CapsuleCollider3D>();
            agent.Owner.Add(new MeshRenderer { Mesh = Mesh.Sphere(1), Outline = Color.Black });
            // The target changes sides with every fifty frames counted, so the agents keep needing
            // new paths and never settle.
            agent.StartRoutine(Repeat(() => agent.Destination = new(0, 0, Time.FrameCount % 100 < 50 ? 2 : -2)));
        }

        AssertSteady();
    }

    private static AnimationClip Bob(float height) => new(0.3f, new Track("Body", Channel.Y, Curve.Smooth((0, 0), (1, height))));

    /// <summary>
    /// The action runs once before the first wait and then every 0.2 s. The enumerator and the
    /// delegate are created once, during setup, and serve for the whole run.
    /// </summary>
    private static IEnumerator<Wait> Repeat(Action action)
    {
        while (true)
        {
            action();
            yield return Wait.Seconds(0.2f);
        }
    }

    /// <summary>
    /// Call this last, when the scene is complete. The 1000 frames before the count give buffers
    /// and pools time to reach their final size; something that first happens later would be
    /// counted as garbage.
    /// </summary>
    private void AssertSteady()
    {
        var list = new DrawList();
        Play(frames: 1000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(frames: 200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing because nothing was drawn.
        Assert.NotEqual(0, list.Vertices.Length);

        void Play(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // In each round of 50 frames the pointer travels from y 600 to 1090, pressed at
                // 700 and released at 1000, which makes a drag of 300 and then plain hovering.
                var point = new Vector2(500, 600 + (i % 50 * 10));
                var kind = (i % 50) switch { 10 => InputEventKind.Press, 40 => InputEventKind.Release, _ => InputEventKind.Move };
                Host.Running.Post(new InputEvent(kind, point));
                Host.Running.RunFrame(App.LongestUpdate, list);
            }
        }
    }

    /// <summary>
    /// Declares no OnContact of its own, so contacts are delivered to a handler that records
    /// nothing.
    /// </summary>
    private sealed class Sensor : Component, ITriggerHandler;
}
