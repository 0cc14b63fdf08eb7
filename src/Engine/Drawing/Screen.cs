namespace Trov.Engine;

/// <summary>The view, in points from its bottom left corner. Hosts scale it to the window, so it never changes size.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Box Bounds => new(Vector2.Zero, Size);
}
