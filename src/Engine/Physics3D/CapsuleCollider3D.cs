namespace Trov.Engine;

/// <summary>A cylinder with round ends, along its object's y axis.</summary>
public sealed class CapsuleCollider3D : Collider3D
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;

    private protected override Solid Shape(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        return new Solid(center, rotation, Vector3.UnitY * MathF.Max(0, (Height * scale.Y / 2) - radius), radius);
    }
}
