/*
 * Checks flat bodies as they push apart and glide, and the queries that find 2D colliders. Bodies
 * are judged by their owners' positions after some simulated time, or by where their sprites are
 * drawn. The query tests place colliders just inside or just outside the reach, so the true shape
 * decides and not a rough bound.
 */
namespace Trov.Engine.Tests;

/// <summary>Flat bodies and the queries that find their colliders.</summary>
public sealed class Physics2DTests : AppTest
{
    [Fact]
    public void A_heap_of_bodies_spreads_out_around_a_kinematic_one_and_leaves_a_trigger_alone()
    {
        Body2D post = Disc(new Body2D { IsKinematic = true });
        Body2D ghost = Disc(new Body2D());
        ghost.Owner.Get<Collider2D>().IsTrigger = true;
        // The directions i * 50 degrees all differ for 1 to 20, so no two crowd discs start on the
        // same spot, which would leave no direction to part in.
        Body2D[] crowd = [post, .. Enumerable.Range(1, 20).Select(i => Disc(new Body2D(), Geometry.Direction(i * 50) * 0.2f))];

        Host.Run(seconds: 3);

        Assert.Equal((Vector3.Zero, Vector3.Zero), (post.Owner.Position, ghost.Owner.Position));
        // Discs of diameter 1 should end about 1 apart, and 0.95 allows for a little overlap that
        // is left.
        Assert.All(crowd, a => Assert.DoesNotContain(crowd, b => a != b && Vector3.Distance(a.Owner.Position, b.Owner.Position) < 0.95f));
    }

    [Fact]
    public void A_body_glides_between_steps_inside_a_scaled_parent_and_is_drawn_in_its_place_once_disabled()
    {
        Fixtures.FlatCamera();
        SceneObject walker = new SceneObject("Platform") { LocalScale = new(2) }.AddChild("Walker");
        walker.Add(new SpriteRenderer { Sprite = Fixtures.Square });
        Body2D body = walker.Add(new Body2D { Velocity = new(10, 0) });
        Host.Run(seconds: 0.1f);
        // Frames are now shorter than a physics step, so a body drawn only where its last step
        // left it would stand still and then jump.
        Host.FrameSeconds = 0.005f;

        float[] drawn = [.. Enumerable.Range(0, 9).Select(_ => Host.Draw().Cover().Center.X)];
        // Velocity is in world units despite the parent's scale: 10 * 0.005 s is 0.05 units, or 5
        // points a frame.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.Equal(5, pair.Second - pair.First, 0.05f));

        body.Enabled = false;
        Near.Equal(Host.ScreenPointOf(walker), Host.Draw().Cover().Center, 0.05f);
    }

    [Fact]
    public void Overlaps_see_places_and_scales_as_they_are_now_and_skip_the_disabled_and_other_layers()
    {
        Collider2D circle = Place.Anywhere(new CircleCollider2D { Offset = new(1, 0) });
        Collider2D box = Place.At(new(5, 1.2f, 0), new BoxCollider2D { Size = new(1, 1) });
        // The nearest corner, (5.8, 0.8), is about 1.13 from the query's centre, so this box stays
        // out although its bounds overlap the circle's.
        Place.At(new(6.3f, 1.3f, 0), new BoxCollider2D());
        Place.At(new(5, 0, 0), new BoxCollider2D { Enabled = false });
        Place.At(new(5, 0, 0), new BoxCollider2D()).Owner.Layer = 4;
        Assert.Equal([box], Physics2D.OverlapCircle(new(5, 0), 1, LayerMask.Of(0)));

        circle.Owner.LocalScale = new(3);
        // Scaling by 3 moves the offset centre to x = 3 and the radius to 1.5, so the circle
        // reaches 4.5, past the query's edge at 4.
        Assert.Equal([circle, box], Physics2D.OverlapCircle(new(5, 0), 1, LayerMask.Of(0)));
        // Three colliders match on all layers, but the count stops at the buffer's length of 2.
        Assert.Equal(2, Physics2D.OverlapCircle(new(5, 0), 1, LayerMask.All, new Collider2D?[2]));
    }

    [Fact]
    public void A_ray_into_the_screen_meets_the_nearest_collider_ahead_on_its_layers()
    {
        Collider2D item = Place.At(new(0, 0, -1), new BoxCollider2D());
        Collider2D cell = Place.Anywhere(new BoxCollider2D());
        // Lies behind the origin at z = -10, so it must not be found.
        Place.At(new(0, 0, -20), new BoxCollider2D());
        cell.Owner.Layer = 6;
        var origin = new Vector3(0.4f, 0.4f, -10);

        Assert.Same(item, Physics2D.CastAlongZ(origin, LayerMask.All));
        Assert.Same(cell, Physics2D.CastAlongZ(origin, LayerMask.Of(6)));
        // The nearest collider is 9 away, beyond the reach of 5.
        Assert.Null(Physics2D.CastAlongZ(origin, LayerMask.All, reach: 5));
    }

    /// <summary>The body comes first, to show that it finds a collider that is added later.</summary>
    private static Body2D Disc(Body2D body, Vector2 position = default)
    {
        Place.At(position.WithZ(), body).Owner.Add<CircleCollider2D>();
        return body;
    }
}
