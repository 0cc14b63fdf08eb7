namespace Trov.Engine;

/// <summary>A round collider.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius => Radius * MathF.Abs(Owner.WorldScale.Y);

    internal override bool Touches(Vector2 center, float radius)
    {
        float reach = radius + WorldRadius;
        return Vector2.DistanceSquared(center, Center) <= reach * reach;
    }
}
