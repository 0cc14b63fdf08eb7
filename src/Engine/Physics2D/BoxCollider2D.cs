namespace Trov.Engine;

/// <summary>An upright rectangular collider.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool Touches(Vector2 center, float radius)
    {
        Vector2 outside = Vector2.Abs(center - Center) - Vector2.Abs(Size * Owner.WorldScale.XY()) / 2;
        return Vector2.Max(outside, Vector2.Zero).LengthSquared() <= radius * radius;
    }
}
