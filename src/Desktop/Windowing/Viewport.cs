namespace Trov.Desktop;

/// <summary>Where the <see cref="Screen"/> lies in a window: centred, as large as fits, in pixels from the top left.</summary>
public readonly record struct Viewport
{
    public Viewport(Vector2 windowSize)
    {
        WindowSize = Vector2.Max(windowSize, Vector2.One);
        Vector2 fit = WindowSize / Screen.Size;
        Vector2 size = Vector2.Max(Vector2.Round(Screen.Size * MathF.Min(fit.X, fit.Y)), Vector2.One);
        Vector2 corner = Vector2.Truncate((WindowSize - size) / 2);
        Area = new Box(corner, corner + size);
        PixelsPerPoint = size / Screen.Size;
    }

    public Vector2 WindowSize { get; }

    public Box Area { get; }

    public Vector2 PixelsPerPoint { get; }

    public Vector2 ToPixel(Vector2 point) => Area.Min + FlipY(point) * PixelsPerPoint;

    public Vector2 ToPoint(Vector2 pixel) => FlipY((pixel - Area.Min) / PixelsPerPoint);

    private static Vector2 FlipY(Vector2 point) => new(point.X, Screen.Height - point.Y);
}
