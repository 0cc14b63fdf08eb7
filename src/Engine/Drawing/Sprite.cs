namespace Trov.Engine;

/// <summary>A vector picture. The engine knows only its measurements; a host turns the file into pixels.</summary>
/// <param name="file">The full path of the SVG file.</param>
/// <param name="size">Width and height in the picture's own pixels.</param>
/// <param name="pivot">The point that sits at an object's position, as a fraction of the size from the bottom left.</param>
/// <param name="border">The rim, in pixels, that keeps its size when an image stretches the picture.</param>
public sealed class Sprite(string file, Vector2 size, Vector2 pivot, Insets border = default)
{
    public const float PixelsPerUnit = 128;

    public string File { get; } = file;

    public Vector2 Size { get; } = size;

    public Vector2 Pivot { get; } = pivot;

    public Insets Border { get; } = border;

    /// <summary>What the picture covers in world units, from its pivot.</summary>
    public Box Bounds { get; } = Box.AroundPivot(size / PixelsPerUnit, pivot);

    /// <summary>The picture at a path such as "items/axe-1" in the content's art folder.</summary>
    public static Sprite Load(string path) => App.Assets.LoadSprite(path);
}
