/*
 * Measures how far the circle's centre lies beyond the half extents on each axis, counting zero
 * inside, so touching edges count too.
 */
namespace Trov.Engine;

/// <summary>An upright rectangular collider.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool Touches(Vector2 center, float radius, in ColliderPlace place)
    {
        Vector2 outside = Vector2.Abs(center - place.Center) - Vector2.Abs(Size * place.Scale) / 2;
        return Vector2.Max(outside, Vector2.Zero).LengthSquared() <= radius * radius;
    }
}
