/*
 * Exercises the helpers that deal with space: a delay that keeps a new wall from blocking figures
 * standing in it, the remaining length of a path, and the local bounds of a branch of objects. The
 * tests place objects in the running test app, move time on through the host, and then read the
 * result from the colliders, the agent or the box.
 */
namespace Trov.Utils.Tests;

/// <summary>The helpers for colliders, paths and meshes.</summary>
public sealed class SpaceTests : AppTest
{
    [Fact]
    public void A_wall_built_over_two_figures_blocks_them_only_once_both_are_clear_or_gone()
    {
        var site = new SceneObject("Wall") { LocalScale = new(2) };
        Collider3D wall = site.Add(new BoxCollider3D { Size = new(3, 1, 4), Enabled = false });
        CollisionDelay delay = site.Add(new CollisionDelay { _collider = wall, _layerMask = LayerMask.All, _selfDestroy = true });
        // Two figures stand near opposite sides and the third in the middle, so the check has to
        // find several at once without pushing any of them away.
        Collider3D[] figures = [Figure(2.5f), Figure(-2.5f), Figure(0)];

        delay.Check();
        Host.Run(seconds: 1);
        Assert.True(wall.Enabled);
        Assert.Equal([2.5f, -2.5f, 0], figures.Select(figure => figure.Owner.Position.X));

        // The side is at 3, and the clearance is 1 plus the half diagonal of 5.
        figures[0].Owner.Position = new(20, 0, 0);
        // Side and clearance add up to 3 + 6 = 9, so 8.9 is still too near, while 9.1 below is
        // clear. The height of 30 shows that vertical distance does not count.
        figures[1].Owner.Position = new(-8.9f, 30, 0);
        figures[2].Owner.Destroy();
        Host.Run(seconds: 1);
        Assert.True(wall.IsIgnoring(figures[0]));

        figures[1].Owner.Position = new(-9.1f, 0, 0);
        Host.Step();
        Assert.DoesNotContain(figures, wall.IsIgnoring);
        Assert.False(delay.IsAlive());

        static Collider3D Figure(float x) =>
            new SceneObject("Figure") { Position = new(x, 0, 0) }.Add<Body3D>().Owner.Add<CapsuleCollider3D>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wall_whose_wait_is_cut_short_blocks_again_instead_of_letting_figures_through_for_good(bool isPutAway)
    {
        var site = new SceneObject("Wall");
        Collider3D wall = site.Add(new BoxCollider3D { Size = new(3, 1, 4) });
        CollisionDelay delay = site.Add(new CollisionDelay { _collider = wall, _layerMask = LayerMask.All });
        Collider3D figure = new SceneObject("Figure").Add<Body3D>().Owner.Add<CapsuleCollider3D>();
        delay.Check();
        Host.Step();
        Assert.True(wall.IsIgnoring(figure));

        if (isPutAway)
        {
            // Deactivating the object has to end the ignoring just as destroying the component
            // does, since after either one the wait no longer runs to its end.
            site.SetActive(false);
            Host.Step();
            site.SetActive(true);
        }
        else
        {
            delay.Destroy();
        }

        Host.Step();
        Assert.False(wall.IsIgnoring(figure));
    }

    [Fact]
    public void The_remaining_distance_is_endless_without_a_path_and_runs_down_to_nothing()
    {
        new SceneObject("Ground").Add(new NavMesh { Size = new(20, 20) });
        NavAgent agent = new SceneObject("Walker").Add<NavAgent>();
        Assert.Equal(float.MaxValue, agent.GetPathRemainingDistance());

        agent.Destination = new(3, 0, 4);
        // The walker starts at the origin, so the straight path to (3, 0, 4) is 5 long.
        Assert.Equal(5, agent.GetPathRemainingDistance());

        Host.Run(seconds: 3);
        Assert.Equal(0, agent.GetPathRemainingDistance(), 0.01f);
    }

    [Fact]
    public void Local_bounds_hold_the_origin_and_every_mesh_below_whatever_the_place_of_the_root()
    {
        var root = new SceneObject("Log") { Position = new(5, 5, 5), Angle = 30, LocalScale = new(3) };
        SceneObject part = root.AddChild("Model").AddChild("Part");
        part.Add(new MeshRenderer { Mesh = Mesh.Box(1, 1, 2) });
        (part.LocalPosition, part.LocalScale) = (new Vector3(3, 0, 0), new Vector3(2));
        part.SetActive(false);

        Box3D bounds = root.GetLocalBoundsForObject();

        // The part's box measures 2 by 2 by 4 after its own scale and is centred on x = 3, so it
        // spans x from 2 to 4. Including the origin pulls the minimum to 0. The root's position,
        // angle and scale leave no trace, and the inactive part still counts.
        Near.Equal(new(0, -1, -2), bounds.Min);
        Near.Equal(new(4, 1, 2), bounds.Max);
    }
}
