namespace Trov.Engine;

/// <summary>A ball that grows with the largest of its object's scales.</summary>
public sealed class SphereCollider3D : Collider3D
{
    public float Radius { get; set; } = 0.5f;

    private protected override Solid Shape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        new(center, Quaternion.Identity, Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
