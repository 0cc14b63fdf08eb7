/*
 * Runs NavMesh and NavAgent in a headless scene that the constructor of HeadlessHost fills with
 * the floor. xUnit creates the class anew for each test case, so walls and agents do not carry
 * over, and Dispose ends the host. Tests place walls first, then set a destination and let the
 * host run. Many expected numbers follow from one rule: walkable ground ends half a unit from
 * walls and from the floor's edge.
 */
namespace Trov.Engine.Tests;

/// <summary>A 20 by 20 floor, agents half a unit in radius, and whatever each test puts in their way.</summary>
public sealed class NavigationTests : IDisposable
{
    private readonly HeadlessHost _host = new(scene =>
    {
        SceneObject ground = scene.AddChild("Ground");
        ground.Add(new NavMesh { Size = new(20, 20) });
        // A height of 1 lowered by 0.5 puts the top of the floor at y = 0, the height at which
        // sampled points are expected.
        ground.Add(new BoxCollider3D { Size = new(20, 1, 20), Offset = new(0, -0.5f, 0) });
    });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(5, 0, 5, 0, 5f, 5f)]
    [InlineData(5, 2, 5, 3, 5f, 5f)]
    [InlineData(5, 2, 5, 1, null, null)]
    [InlineData(14, 0, 14, 50, 9.5f, 9.5f)]
    [InlineData(0, 0, -0.2f, 2, 0f, -1f)]
    [InlineData(0, 0, -0.2f, 0.5f, null, null)]
    [InlineData(1.9f, 0, 0.9f, 2, 1.5f, 1f)]
    public void Sampling_gives_the_nearest_walkable_point_within_reach(float x, float y, float z, float reach, float? atX, float? atZ)
    {
        // Widened by the radius, this wall blocks x from -3.5 to 3.5 and z from -1 to 1, and the
        // next one x from 1.5 to 3.5 and z from -0.5 to 4.5. So (0, -0.2) escapes to z = -1 over
        // 0.8, within a reach of 2 but not of 0.5, and (1.9, 0.9) ends in the corner (1.5, 1)
        // where both borders meet.
        Wall(0, 0, 6, 1);
        Wall(2.5f, 2, 1, 4);

        Vector3? point = NavMesh.Sample(new(x, y, z), reach);

        Assert.Equal(atX.HasValue, point.HasValue);
        Near.Equal(new(atX ?? 0, 0, atZ ?? 0), point ?? default);
    }

    [Fact]
    public void An_agent_takes_the_short_way_out_of_a_dead_end_without_touching_it()
    {
        Collider3D[] walls = [Wall(0, 2, 7, 1), Wall(-3, 0, 1, 4), Wall(3, -2, 1, 8)];
        NavAgent agent = Place.Anywhere(new NavAgent { Speed = 4 });
        agent.Destination = new(0, 0, 6);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        // The way round the left wall turns at (-2, -2.5), (-4, -2.5) and (-4, 3), about 15.7 in
        // all. Round the longer right wall it would be over 23.
        Assert.InRange(agent.PathLength, 14, 16.5f);

        _host.RunUntil(
            () =>
            {
                Vector3 at = agent.Owner.Position;
                Assert.All(walls, wall => Assert.True(Vector3.Distance(wall.ClosestPoint(at), at) > 0.49f));
                Assert.InRange(agent.Velocity.Length(), 0, 4.001f);
                return agent.HasArrived;
            },
            limitSeconds: 5);

        Near.Equal(new(0, 0, 6), agent.Owner.Position, 0.011f);
        // The last leg runs from (-4, 3) to (0, 6), so the agent must end up facing along positive
        // x and z.
        Assert.True(agent.Owner.Forward is { X: > 0, Z: > 0 });
    }

    [Fact]
    public void Agents_cross_any_clutter_even_with_a_body_that_collides()
    {
        // The fixed seed repeats the same clutter and goals on every run.
        var random = new Random(7);
        for (int i = 0; i < 30; i++)
        {
            Collider3D shape = i % 2 == 0 ? new CapsuleCollider3D() : new BoxCollider3D { Size = new(2, 2, 0.5f) };
            Place.At(Anywhere(), shape, Geometry.Euler(0, random.Between(0, 360), 0));
        }

        NavAgent agent = Place.Anywhere(new CapsuleCollider3D { Offset = Vector3.UnitY }).Owner.Add<Body3D>().Owner.Add<NavAgent>();
        int completed = 0;
        for (int trip = 0; trip < 25; trip++)
        {
            Vector3 goal = NavMesh.Sample(Anywhere(), 50)!.Value;
            agent.Destination = goal;
            // The limit comes from the path just found, with one second to spare for speeding up,
            // so an agent that gets stuck or takes a detour is noticed.
            _host.RunUntil(() => agent.HasArrived, limitSeconds: (agent.PathLength / agent.Speed) + 1);
            completed += Vector3.Distance(goal, agent.Owner.Position) < 0.02f ? 1 : 0;
        }

        Assert.Equal(25, completed);

        Vector3 Anywhere() => new(random.Between(-10, 10), 0, random.Between(-10, 10));
    }

    [Fact]
    public void A_path_ends_at_a_wall_across_the_floor_and_goes_on_when_the_wall_is_gone()
    {
        // At 30 wide the wall overhangs the floor of 20, so there is no way round. Its near face
        // is at z = 2.5, which stops the agent at 2.
        Collider3D wall = Wall(0, 3, 30, 1);
        NavAgent agent = Place.Anywhere(new NavAgent());
        agent.Destination = new(0, 0, 8);
        _host.Run(seconds: 4);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.InRange(agent.Owner.Position.Z, 0, 2.01f);

        // No new destination is set: the agent has to find the opened way by itself.
        wall.Enabled = false;
        _host.Run(seconds: 4);
        Near.Equal(new(0, 0, 8), agent.Owner.Position, 0.011f);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_destination_and_a_disabled_one_forgets_it()
    {
        NavAgent agent = Place.Anywhere(new NavAgent { Destination = new(8, 0, 0), IsStopped = true, UpdatesRotation = false });
        _host.Run(seconds: 1);
        Assert.Equal(Vector3.Zero, agent.Owner.Position);

        agent.IsStopped = false;
        _host.Run(seconds: 0.4f);
        // From rest the speed grows evenly, so this holds only while 0.4 seconds are too short to
        // reach full speed.
        Assert.Equal(agent.Acceleration * 0.4f, agent.Velocity.X, 0.01f);
        Assert.True(agent.Owner.Rotation.IsIdentity);

        agent.Enabled = false;
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
        Assert.False(agent.HasArrived);
    }

    private static BoxCollider3D Wall(float x, float z, float width, float depth) =>
        Place.At(new(x, 0, z), new BoxCollider3D { Size = new(width, 2, depth) });
}
