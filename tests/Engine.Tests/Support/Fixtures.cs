namespace Trov.Engine.Tests;

/// <summary>Pictures and UI elements that need no content.</summary>
internal static class Fixtures
{
    /// <summary>One world unit square.</summary>
    public static Sprite Square { get; } = new("square", new Vector2(Sprite.PixelsPerUnit), Anchor.Center);

    /// <summary>A camera that shows the world at 100 screen points to the unit, with the origin in the middle.</summary>
    public static Camera FlatCamera() => Place.At(new(0, 0, -10), new Camera { OrthographicSize = Screen.Height / 200 });

    public static SceneObject Overlay(int order = 0) =>
        Place.Anywhere(new Canvas { IsOverlay = true, TakesPointer = true, SortingOrder = order }).Owner;

    /// <summary>An element whose centre is at an offset from its parent's bottom left corner.</summary>
    public static SceneObject Element(this SceneObject parent, Vector2 center, Vector2 size)
    {
        SceneObject element = parent.AddChild("Element");
        element.Rect.Pin(Anchor.BottomLeft, center, size);
        return element;
    }

    public static Box WorldBox(this SceneObject element) =>
        new(element.LocalToWorld(element.Rect.Bounds.Min.WithZ()).XY(), element.LocalToWorld(element.Rect.Bounds.Max.WithZ()).XY());
}
