namespace Trov.Game.Tests;

// Where things are, and what is drawn, on the screen.
internal sealed partial class TestGame
{
    /// <summary>The screen area of a UI element, as drawn now.</summary>
    public static Box ScreenBoxOf(SceneObject element)
    {
        Canvas canvas = element.FindInParents<Canvas>()!;
        Vector2 a = canvas.WorldToScreen(element.LocalToWorld(element.Rect.Bounds.Min.WithZ()));
        Vector2 b = canvas.WorldToScreen(element.LocalToWorld(element.Rect.Bounds.Max.WithZ()));
        return new Box(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The screen area of a picture in the world.</summary>
    public static Box ScreenBoxOf(SpriteRenderer picture)
    {
        Box bounds = picture.Sprite!.Bounds;
        Vector2 a = OnScreen(picture.Owner.LocalToWorld(bounds.Min.WithZ()));
        Vector2 b = OnScreen(picture.Owner.LocalToWorld(bounds.Max.WithZ()));
        return new Box(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>From now on, every frame is drawn.</summary>
    public void Watch() => DrawList ??= new DrawList();

    /// <summary>The box around the letters that the last frame drew within an area, if any.</summary>
    public Box? DrawnText(Box within) => Drawn(picture => picture.Kind is PictureKind.GlyphFace or PictureKind.GlyphOutline, within);

    /// <summary>The box around what the last frame drew of a picture within an area, if anything.</summary>
    public Box? Drawn(Sprite picture, Box within) => Drawn(drawn => drawn.Sprite == picture, within);

    /// <summary>Within an area, give or take a point.</summary>
    private Box? Drawn(Func<Picture, bool> which, Box within)
    {
        within = new Box(within.Min - Vector2.One, within.Max + Vector2.One);
        Box? drawn = null;
        foreach (DrawRun run in DrawList!.Runs)
        {
            if (!which(run.Picture))
            {
                continue;
            }

            foreach (Vertex corner in DrawList.Vertices.Slice(run.FirstVertex, run.VertexCount))
            {
                if (within.Contains(corner.Position))
                {
                    drawn = drawn is { } box
                        ? new Box(Vector2.Min(box.Min, corner.Position), Vector2.Max(box.Max, corner.Position))
                        : new Box(corner.Position, corner.Position);
                }
            }
        }

        return drawn;
    }
}
