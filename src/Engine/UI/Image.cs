namespace Trov.Engine;

/// <summary>
/// A picture in a rectangle, or a plain colour without one. A picture with a border is sliced in nine, so that only its
/// middle stretches; any other keeps its proportions unless it is told to stretch.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public bool Stretches { get; set; }

    /// <summary>Draws a sliced picture's border thicker or thinner.</summary>
    public float BorderScale { get; set; } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>The share that is shown. A sliced picture shrinks and keeps its round ends; any other is cropped.</summary>
    public float FillAmount
    {
        get;
        set => field = Geometry.Clamp01(value);
    } = 1;

    /// <summary>Shown in place of the sprite while a button is disabled.</summary>
    internal Sprite? StandIn { get; set; }

    /// <summary>How far the picture is whited out under the pointer.</summary>
    internal float Highlight { get; set; }

    private Box Filled => FillDirection == FillDirection.Rightwards
        ? new Box(Vector2.Zero, new Vector2(FillAmount, 1))
        : new Box(new Vector2(0, 1 - FillAmount), Vector2.One);

    internal override void Draw(in Brush brush, Box area)
    {
        if ((StandIn ?? Sprite) is not { } sprite)
        {
            brush.Quad(Picture.Solid, area.Piece(Filled), Color);
            return;
        }

        DrawPicture(brush, Picture.Of(sprite), area, Color);
        if (Highlight > 0)
        {
            DrawPicture(brush, Picture.SilhouetteOf(sprite), area, Color.White.WithAlpha(Highlight * Alpha));
        }
    }

    private void DrawPicture(in Brush brush, Picture picture, Box area, Color color)
    {
        Sprite sprite = picture.Sprite!;
        if (sprite.Border != default)
        {
            DrawSliced(brush, picture, area.Piece(Filled), color);
            return;
        }

        if (!Stretches)
        {
            Vector2 fit = area.Size / sprite.Size;
            Vector2 half = sprite.Size * MathF.Min(fit.X, fit.Y) / 2;
            area = new Box(area.Center - half, area.Center + half);
        }

        brush.Quad(picture, area.Size * brush.Zoom, area.Piece(Filled), Filled, color);
    }

    private void DrawSliced(in Brush brush, Picture picture, Box area, Color color)
    {
        Sprite sprite = picture.Sprite!;
        Insets border = sprite.Border;
        Vector2 room = area.Size / Vector2.Max(border.Total, Vector2.One);

        // Corners shrink evenly to fit the height, but only squeeze to fit the width, so that a bar keeps its thickness.
        float scaleY = MathF.Min(BorderScale, room.Y);
        var scale = new Vector2(MathF.Min(scaleY, room.X), scaleY);
        Vector2 size = sprite.Size * scaleY * brush.Zoom;
        var low = new Vector2(border.Left, border.Bottom);
        var high = new Vector2(border.Right, border.Top);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                brush.Quad(picture, size, Cell(cuts, column, row), Cell(uvs, column, row), color);
            }
        }

        static Box Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }
}
