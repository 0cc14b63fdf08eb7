namespace Trov.Engine;

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all)
    {
    }

    /// <summary>What the insets take of the width and of the height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
