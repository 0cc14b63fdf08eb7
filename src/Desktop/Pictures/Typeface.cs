using System.Collections.Concurrent;
using SkiaSharp;

namespace Trov.Desktop;

/// <summary>Inter Bold, thickened, with an outline that is heavier below. Any thread may use it.</summary>
internal sealed class Typeface : ITypeface
{
    /// <summary>The size of an em in the units that glyphs are recorded in, and that the lengths below are given in.</summary>
    private const float Em = 100;

    private const float Thickening = 2.5f;
    private const float OutlineWidth = 7;
    private const float OutlineDrop = 5.5f;
    private const float Tracking = 2.5f;

    /// <summary>Clear space around the outline, for its smoothed edge.</summary>
    private const float Margin = 3;

    private readonly Lazy<SKFont> _font = new(() =>
        new SKFont(FontFile.Load(), Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true });

    private readonly ConcurrentDictionary<char, Glyph> _glyphs = new();

    public GlyphMetrics Measure(char glyph) => Find(glyph).Metrics;

    public Drawing FaceOf(char glyph) => Find(glyph).Face;

    public Drawing OutlineOf(char glyph) => Find(glyph).Outline;

    private static Drawing Swollen(SKPath path, SKRect frame, float by, float drop) => Drawing.Record(frame, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = by * 2, StrokeJoin = SKStrokeJoin.Round };
        foreach (float y in drop > 0 ? [0, drop] : (float[])[0])
        {
            // Filled and stroked apart: done at once, the two can cancel out where a glyph's contours overlap.
            canvas.Translate(0, y);
            paint.Style = SKPaintStyle.Fill;
            canvas.DrawPath(path, paint);
            paint.Style = SKPaintStyle.Stroke;
            canvas.DrawPath(path, paint);
        }
    });

    private Glyph Find(char character) => _glyphs.GetOrAdd(character, static (each, typeface) => typeface.Shape(each), this);

    private Glyph Shape(char character)
    {
        SKFont font = _font.Value;
        ushort index = font.GetGlyph(character);
        using SKPath path = font.GetGlyphPath(index) ?? new SKPath();
        path.Transform(SKMatrix.CreateTranslation(Tracking / 2, 0));

        const float Reach = Thickening + OutlineWidth;
        SKRect frame = SKRect.Inflate(path.TightBounds, Reach + Margin, Reach + Margin);
        frame.Bottom += OutlineDrop;
        var bounds = new Box(new Vector2(frame.Left, -frame.Bottom) / Em, new Vector2(frame.Right, -frame.Top) / Em);
        return new Glyph(
            new GlyphMetrics((font.MeasureText([index]) + Tracking) / Em, bounds),
            Swollen(path, frame, Thickening, drop: 0),
            Swollen(path, frame, Reach, OutlineDrop));
    }

    private sealed record Glyph(GlyphMetrics Metrics, Drawing Face, Drawing Outline);
}
