namespace Trov.Utils;

/// <summary>Vectors on the ground plane, where x and z lie flat and y is the height.</summary>
public static class VectorExtensions
{
    public static float DistanceXZ(this Vector3 source, Vector3 target) => TrovMath.DistanceXZ(source, target);

    public static Vector3 ToXZ(this Vector2 v) => new(v.X, 0, v.Y);
}
