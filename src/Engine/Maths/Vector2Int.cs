namespace Trov.Engine;

/// <summary>A point on a grid.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public Vector3 ToVector3() => new(X, Y, 0);
}
