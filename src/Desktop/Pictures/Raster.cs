/*
 * Draws a Drawing into a bitmap one pixel larger on each side, copies the picture's edge into that
 * border, then notes whether all pixels are opaque. AtlasPage uploads the whole bitmap but maps
 * only the part inside the gutter.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Trov.Desktop;

/// <summary>A picture in pixels, inside a gutter that repeats its edge so that filtering never reads a neighbour.</summary>
internal sealed class Raster : IDisposable
{
    public const int Gutter = 1;

    private const uint OpaqueBlack = 0xff000000;

    public Raster(Drawing drawing, Vector2 size, bool isSilhouette, bool isPremultiplied)
    {
        SKAlphaType alpha = isPremultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul;
        Bitmap = new SKBitmap((int)size.X + 2 * Gutter, (int)size.Y + 2 * Gutter, SKColorType.Bgra8888, alpha);
        using (var canvas = new SKCanvas(Bitmap))
        {
            canvas.Clear();
            drawing.Draw(canvas, SKRect.Create(Gutter, Gutter, size.X, size.Y));
            if (isSilhouette)
            {
                // SrcIn keeps the alpha already drawn and turns the colour white.
                canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
            }
        }

        Span<uint> pixels = MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan());
        // Must come before the opacity test, since the gutter is still transparent here.
        FillGutter(pixels, Bitmap.Width);
        // Alpha is the highest byte, so only pixels with alpha 255 reach 0xff000000.
        IsOpaque = !pixels.ContainsAnyExceptInRange(OpaqueBlack, uint.MaxValue);
    }

    public SKBitmap Bitmap { get; }

    public bool IsOpaque { get; }

    public void Dispose() => Bitmap.Dispose();

    private static void FillGutter(Span<uint> pixels, int width)
    {
        for (int start = 0; start < pixels.Length; start += width)
        {
            Span<uint> row = pixels.Slice(start, width);
            (row[0], row[^1]) = (row[1], row[^2]);
        }

        // Rows are copied after the columns, so the corners are filled too.
        pixels.Slice(width, width).CopyTo(pixels);
        pixels[^(2 * width)..^width].CopyTo(pixels[^width..]);
    }
}
