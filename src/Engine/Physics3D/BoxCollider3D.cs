namespace Trov.Engine;

/// <summary>A box that turns and stretches with its object.</summary>
public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override Solid Shape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        new(center, rotation, Size * scale / 2, Radius: 0);
}
