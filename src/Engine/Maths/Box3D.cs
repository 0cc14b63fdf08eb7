namespace Trov.Engine;

/// <summary>A box whose sides follow the axes.</summary>
public readonly record struct Box3D(Vector3 Min, Vector3 Max)
{
    public Vector3 Size => Max - Min;

    public Vector3 HalfSize => Size / 2;

    public Vector3 Center => (Min + Max) / 2;

    /// <summary>The smallest box that holds this one and <paramref name="point"/>.</summary>
    public Box3D Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>Boxes that only touch overlap too.</summary>
    public bool Overlaps(in Box3D other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);
}
