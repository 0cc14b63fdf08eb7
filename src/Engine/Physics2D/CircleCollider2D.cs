/*
 * Circles touch when their centres are no further apart than both radii together; only the Y scale
 * counts, so the shape stays round.
 */
namespace Trov.Engine;

/// <summary>A round collider.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius => Radius * MathF.Abs(Owner.WorldScale.Y);

    internal override bool Touches(Vector2 center, float radius, in ColliderPlace place)
    {
        float reach = radius + Radius * MathF.Abs(place.Scale.Y);
        return Vector2.DistanceSquared(center, place.Center) <= reach * reach;
    }
}
