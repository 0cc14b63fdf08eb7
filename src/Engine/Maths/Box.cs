namespace Trov.Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static Box Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    /// <summary>The box of that size whose <paramref name="pivot"/>, a fraction of the size, is at the origin.</summary>
    public static Box AroundPivot(Vector2 size, Vector2 pivot) => new(-pivot * size, (Vector2.One - pivot) * size);

    /// <summary>The point at a fraction of the width and of the height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    /// <summary>The piece that <paramref name="fractions"/> marks out of the unit square.</summary>
    public Box Piece(Box fractions) => new(At(fractions.Min), At(fractions.Max));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Box other) => other.Min.X < Max.X && other.Max.X > Min.X && other.Min.Y < Max.Y && other.Max.Y > Min.Y;

    public Box Intersect(Box other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        return new Box(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}
