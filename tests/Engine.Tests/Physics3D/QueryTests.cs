/*
 * Checks rays, box overlaps, closest points and bounds of 3D colliders against distances worked
 * out by hand. Rays skip triggers and disabled colliders, while overlaps do report triggers.
 * Several colliders are moved, scaled or given a layer after they were placed, so an answer from
 * stale data would fail.
 */
namespace Trov.Engine.Tests;

/// <summary>Rays, overlaps and closest points follow the colliders' true shapes, as they stand now.</summary>
public sealed class QueryTests : AppTest
{
    private static readonly Quaternion Diagonal = Geometry.Euler(0, 45, 0);

    /// <summary>
    /// At height 0.6 the ray meets the sphere, of radius 1 once scaled, at 5 - 0.8 = 4.2. At 1.01
    /// it clears the sphere and meets the turned box's edge at 10 - 0.7071. At 3.8 only the
    /// capsule's upper cap is left, at 15 - 0.4. From z = 5 it starts inside the sphere, which is
    /// then passed over.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 4f)]
    [InlineData(0, 0.6f, 0, 4.2f)]
    [InlineData(0, 1.01f, 0, 9.2929f)]
    [InlineData(0, 3.8f, 0, 14.6f)]
    [InlineData(0, 0, 5, 4.2929f)]
    [InlineData(1.1f, 0, 0, null)]
    [InlineData(0, 0, 16, null)]
    public void A_ray_meets_the_first_solid_surface_ahead(float x, float y, float z, float? distance)
    {
        Place.At(new(0, 0, 2), new BoxCollider3D { IsTrigger = true });
        Place.At(new(0, 0, 15), new CapsuleCollider3D { Height = 8 });
        Place.At(new(0, 0, 10), new BoxCollider3D { Size = new(1, 4, 1) }, Diagonal);
        Place.At(new(0, 0, 5), new SphereCollider3D()).Owner.LocalScale = new(2);

        RayHit? hit = Physics3D.Cast(new Ray(new(x, y, z), Vector3.UnitZ), LayerMask.All);

        // A distance of -1 stands for no hit on both sides, so a missing hit and an expected null
        // compare as equal.
        Assert.Equal(distance ?? -1, hit?.Distance ?? -1, 0.002f);
    }

    [Fact]
    public void Queries_go_by_layer_and_the_place_of_the_moment()
    {
        Collider3D crate = Place.Anywhere(new BoxCollider3D());
        Place.At(new(0, 0, 5), new BoxCollider3D { Enabled = false });
        (crate.Owner.Layer, crate.Owner.Position) = (3, new Vector3(0, 0, 5));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(new RayHit(crate, new(0, 0, 4.5f), 4.5f), Physics3D.Cast(ray, LayerMask.Of(3)));
        // The box that is on layer 0 is disabled, so this ray finds nothing.
        Assert.Null(Physics3D.Cast(ray, LayerMask.Of(0)));
        Assert.Equal([crate], Physics3D.OverlapBox(new(0, 0, 5), Vector3.One, Quaternion.Identity, LayerMask.All));
        Assert.Empty(Physics3D.OverlapBox(new(0, 0, 5), Vector3.One, Quaternion.Identity, LayerMask.Of(2)));
    }

    [Fact]
    public void A_turned_box_overlaps_only_what_lies_along_it()
    {
        Collider3D ball = Place.At(new(2, 0, 2), new SphereCollider3D { IsTrigger = true });
        Collider3D crate = Place.At(new(-2, 0, -2), new BoxCollider3D());
        Place.At(new(2, 0, -2), new BoxCollider3D());
        Place.At(new(-1, 0, 1), new CapsuleCollider3D());

        // The size is given as half extents: the ball's near side is about 2.33 from the centre,
        // within 3 but beyond 1.5. The capsule is 1.41 off the box's long axis, too far for a half
        // width of 0.2.
        Assert.Equal([ball, crate], Physics3D.OverlapBox(Vector3.Zero, new(0.2f, 1, 3), Diagonal, LayerMask.All));
    }

    [Fact]
    public void Closest_points_and_bounds_follow_offset_turn_and_scale()
    {
        Collider3D log = Place.Anywhere(new CapsuleCollider3D { Offset = new(0, 1, 0) });
        (log.Owner.Angle, log.Owner.LocalScale) = (-90, new Vector3(2));

        // The offset is scaled and turned with the object, so the centre is at (2, 0, 0) and the
        // log lies along X from 0 to 4 with radius 1.
        Near.Equal(new(4, 0, 0), log.ClosestPoint(new(9, 0, 0)));
        Near.Equal(new(2.5f, 1, 0), log.ClosestPoint(new(2.5f, 9, 0)));
        // A point inside the collider is its own closest point.
        Near.Equal(new(1, 0.2f, 0), log.ClosestPoint(new(1, 0.2f, 0)));
        Near.Equal(new(0, -1, -1), log.Bounds.Min);
        Near.Equal(new(4, 1, 1), log.Bounds.Max);
    }
}
