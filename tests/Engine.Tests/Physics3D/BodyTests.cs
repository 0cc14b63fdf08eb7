/*
 * Checks where 3D bodies end up after moving for a while among obstacles. Walker places a shape
 * and then gives its object a body with a fixed velocity, and Shape turns a theory's text into a
 * collider. Bodies and shapes here have a half width of 0.5, so two that touch head-on are 1
 * apart.
 */
namespace Trov.Engine.Tests;

/// <summary>3D bodies move by their velocity and are stopped by every shape.</summary>
public sealed class BodyTests : AppTest
{
    [Theory]
    [InlineData("capsule", "box")]
    [InlineData("capsule", "sphere")]
    [InlineData("capsule", "capsule")]
    [InlineData("sphere", "box")]
    [InlineData("box", "box")]
    [InlineData("box", "capsule")]
    public void A_body_stops_where_it_touches_an_obstacle(string mover, string obstacle)
    {
        Place.At(new(3, 0, 0), Shape(obstacle));
        Body3D body = Walker(Vector3.Zero, new(4, 0, 0), mover);

        Host.Run(seconds: 2);

        // Unhindered, the body would reach x = 8; contact holds it at 3 - 0.5 - 0.5 = 2.
        Near.Equal(new(2, 0, 0), body.Owner.Position);
    }

    [Fact]
    public void A_body_slides_along_a_slanted_wall_and_keeps_its_height_on_a_boulder()
    {
        Place.At(new(3, 0, 0), new BoxCollider3D { Size = new(1, 4, 40) }, Geometry.Euler(0, 45, 0));
        // The boulder's top is at height 0, above the climber's foot, and its centre is 0.2 off
        // the climber's line, so the body can slip round it.
        Place.At(new(3, -1, 30.2f), new SphereCollider3D { Radius = 1 });
        Body3D slider = Walker(Vector3.Zero, new(4, 0, 0));
        Body3D climber = Walker(new(0, 0, 30), new(4, 0, 0));

        Host.Run(seconds: 3);

        Vector3 fromWall = slider.Owner.Position - new Vector3(3, 0, 0);
        // Distance along the wall's normal: half the wall's thickness plus the body's radius, 0.5
        // + 0.5.
        Assert.Equal(1, Vector3.Dot(fromWall, new Vector3(-1, 0, 1).Normalized()), 0.01f);
        // The wall is first met near x = 1.6, so getting past x = 6 proves that the body slid on
        // instead of stopping.
        Assert.True(fromWall.X > 3 && climber.Owner.Position.X > 5);
        Assert.Equal(0, climber.Owner.Position.Y);
    }

    [Fact]
    public void Two_bodies_share_a_push()
    {
        Body3D pusher = Walker(Vector3.Zero, new(2, 0, 0));
        Body3D pushed = Walker(new(2, 0, 0), Vector3.Zero);

        Host.Run(seconds: 2);

        // They touch after 0.5 s with the pusher at x = 1, then both go on at half its speed, 1,
        // for 1.5 s.
        Near.Equal(new(2.5f, 0, 0), pusher.Owner.Position);
        Near.Equal(new(3.5f, 0, 0), pushed.Owner.Position);
    }

    [Fact]
    public void Triggers_disabled_colliders_ignored_ones_and_its_own_do_not_block_a_body()
    {
        Body3D body = Walker(Vector3.Zero, new(4, 0, 0));
        body.Owner.AddChild("Shield").Add<BoxCollider3D>().Size = new(0.2f);
        Place.At(new(2, 0, 0), new BoxCollider3D { IsTrigger = true });
        Place.At(new(4, 0, 0), new BoxCollider3D { Enabled = false });
        Collider3D ignored = Place.At(new(6, 0.8f, 0), new BoxCollider3D());
        ignored.SetIgnoring(body.Owner.Get<Collider3D>(), true);

        Host.Run(seconds: 2);
        Near.Equal(new(8, 0, 0), body.Owner.Position);

        // Ignoring was set from the obstacle's side and is lifted from the body's, so the setting
        // belongs to the pair.
        body.Owner.Get<Collider3D>().SetIgnoring(ignored, false);
        body.Velocity *= -1;
        Host.Run(seconds: 1);
        // On the way back from 8 the obstacle at 6 now blocks, one unit before its centre.
        Near.Equal(new(7, 0, 0), body.Owner.Position);
    }

    /// <summary>
    /// Any name but "box" and "sphere" gives a capsule, a misspelt one included.
    /// </summary>
    private static Collider3D Shape(string name) => name switch
    {
        "box" => new BoxCollider3D(),
        "sphere" => new SphereCollider3D(),
        _ => new CapsuleCollider3D(),
    };

    private static Body3D Walker(Vector3 position, Vector3 velocity, string shape = "capsule") =>
        Place.At(position, Shape(shape)).Owner.Add(new Body3D { Velocity = velocity });
}
