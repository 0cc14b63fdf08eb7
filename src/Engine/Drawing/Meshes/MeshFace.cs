namespace Trov.Engine;

/// <summary>A flat, convex side of a mesh.</summary>
internal readonly struct MeshFace(Vector3[] corners)
{
    public Vector3[] Corners { get; } = corners;

    /// <summary>The unit vector out of the mesh.</summary>
    public Vector3 Normal { get; } = corners is [var a, var b, var c, ..] ? Vector3.Normalize(Vector3.Cross(b - a, c - a)) : default;

    public bool HasArea => Normal.LengthSquared() > 0;
}
