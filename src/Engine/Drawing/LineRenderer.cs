/*
 * Repeats a picture from Start towards End, tile by tile, through a brush turned to run along the
 * line.
 */
namespace Trov.Engine;

/// <summary>Lays a picture end to end along a straight line between two world positions.</summary>
public sealed class LineRenderer : Renderer
{
    public required Sprite Pattern { get; init; }

    public float Width { get; init; } = 1;

    public Vector3 Start { get; set; }

    public Vector3 End { get; set; }

    internal override bool IsInWorldSpace => true;

    internal override void Draw(in Brush brush)
    {
        // The z of End is ignored: the line keeps the depth of Start.
        Vector2 span = (End - Start).XY();
        Brush along = brush.Inside(Matrix4x4.CreateRotationZ(MathF.Atan2(span.Y, span.X)) * Matrix4x4.CreateTranslation(Start));
        var tile = new Vector2(Width * Pattern.Size.X / Pattern.Size.Y, Width);
        for (float x = 0, length = span.Length(); x < length; x += tile.X)
        {
            // Cuts the last tile short: with length 2.5 and tiles 1 long, the third stops at 0.5.
            var uv = new Box(Vector2.Zero, new Vector2(MathF.Min(1, (length - x) / tile.X), 1));
            var area = new Box(new Vector2(x, -Width / 2), new Vector2(x + tile.X, Width / 2));
            // A cut tile still passes the whole tile's size, so it can join the others' draw run.
            along.Quad(Picture.Of(Pattern), tile * along.Zoom, area.Piece(uv), uv, Color.White);
        }
    }
}
