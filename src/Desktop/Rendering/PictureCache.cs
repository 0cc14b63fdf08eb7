using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Trov.Desktop;

/// <summary>Keeps each picture at about the sizes it appears at, and stands the nearest one in while a better is being made.</summary>
internal sealed class PictureCache(Atlas atlas, Artwork artwork) : IDisposable
{
    /// <summary>Pictures land between pixels, which blurs them unless they have some detail to spare.</summary>
    private const float Oversampling = 1.3f;

    /// <summary>Beyond this many pixels, spare detail costs more memory than it is worth.</summary>
    private const float LongestOversampledSide = 512;

    private const float ShortestSide = 8;
    private const float LongestSide = Atlas.ShortestSide - 2 * Raster.Gutter;

    /// <summary>What is stretched further than this, such as a sky, is a gradient with no detail to lose.</summary>
    private const float GreatestSpriteZoom = 8;

    private const float SizesPerDoubling = 4;

    /// <summary>Between these shares of the ideal size, a rendition neither blurs nor shimmers.</summary>
    private const float SmallestGoodShare = 0.85f;
    private const float LargestGoodShare = 1.55f;

    /// <summary>A picture first seen below this share of its usual size is taken to be popping in.</summary>
    private const float PoppingInShare = 0.3f;

    /// <summary>A size smaller than any at hand is made only when something stays that small, and is not just passing through.</summary>
    private const int FramesToSettle = 5;

    /// <summary>More than a whole campaign needs. They are made at the start, so that no frame has to.</summary>
    private const int SpareCount = 4096;

    /// <summary>The first of each picture's chain of sizes.</summary>
    private readonly Dictionary<Picture, Rendition?> _renditions = new(SpareCount);

    private readonly Stack<Rendition> _spares = new(Enumerable.Range(0, SpareCount).Select(_ => new Rendition()));
    private readonly Rasteriser _rasteriser = new(artwork, atlas.IsPremultiplied);
    private long _frame;

    public void BeginFrame() => _frame++;

    /// <summary>The best there is for a run; null if there is nothing yet. It is good until the next <see cref="Collect"/>.</summary>
    /// <param name="run">What is to be drawn.</param>
    /// <param name="pixelsPerPoint">The scale of the window.</param>
    /// <param name="isStill">Whether to order the right size at once, because no further frames will follow.</param>
    public Rendition? Find(in DrawRun run, Vector2 pixelsPerPoint, bool isStill)
    {
        ref Rendition? first = ref CollectionsMarshal.GetValueRefOrAddDefault(_renditions, run.Picture, out _);
        Vector2 ideal = IdealSize(run.Picture, run.Size * pixelsPerPoint);
        (Rendition? best, float bestMisfit, bool isAnyOrdered) = (null, float.PositiveInfinity, false);
        for (Rendition? rendition = first; rendition is not null; rendition = rendition.Next)
        {
            isAnyOrdered |= rendition.IsOrdered;
            if (rendition.Raster is not null && Misfit(rendition.Size / ideal) is var misfit && misfit < bestMisfit)
            {
                (best, bestMisfit) = (rendition, misfit);
            }
        }

        if (bestMisfit > 1)
        {
            bool isUrgent = best is null || Vector2.LessThanAny(best.Size, ideal * SmallestGoodShare);
            Vector2 usual = artwork.UsualSize(run.Picture);
            if (best is null && !isStill && Vector2.LessThanAll(run.Size, usual * PoppingInShare))
            {
                ideal = IdealSize(run.Picture, usual * pixelsPerPoint);
            }

            Rendition wanted = AtSize(ref first, run.Picture, ideal);
            bool hasSettled = wanted.Want(_frame) >= FramesToSettle;
            if (!wanted.IsOrdered && (isStill || hasSettled || (isUrgent && !isAnyOrdered)))
            {
                wanted.IsOrdered = true;
                _rasteriser.Order(wanted);
            }
        }

        best?.LastDrawn = _frame;
        return best;
    }

    /// <summary>Orders a picture that has not been seen yet at its usual size, so that its first sight need not wait for it.</summary>
    public void Foresee(Picture picture, Vector2 pixelsPerPoint)
    {
        ref Rendition? first = ref CollectionsMarshal.GetValueRefOrAddDefault(_renditions, picture, out _);
        if (first is null)
        {
            Rendition wanted = AtSize(ref first, picture, IdealSize(picture, artwork.UsualSize(picture) * pixelsPerPoint));
            wanted.IsOrdered = true;
            _rasteriser.Order(wanted);
        }
    }

    /// <summary>Puts finished pictures in the atlas for a limited time, waiting for unfinished ones if asked to.</summary>
    public void Collect(TimeSpan limit, bool waits)
    {
        long start = Stopwatch.GetTimestamp();
        for (TimeSpan left = limit; left > TimeSpan.Zero; left = limit - Stopwatch.GetElapsedTime(start))
        {
            if (_rasteriser.Collect(waits ? left : TimeSpan.Zero) is not var (rendition, raster))
            {
                return;
            }

            rendition.IsOrdered = false;
            atlas.Add(rendition, raster, _frame);
        }
    }

    public void Dispose() => _rasteriser.Dispose();

    private static Vector2 IdealSize(Picture picture, Vector2 pixels)
    {
        if (picture == Picture.Solid)
        {
            return new Vector2(ShortestSide);
        }

        Vector2 oversampled = Vector2.Max(pixels, Vector2.Min(pixels * Oversampling, new Vector2(LongestOversampledSide)));
        Vector2 largest = Vector2.Min(picture.Sprite?.Size * GreatestSpriteZoom ?? oversampled, new Vector2(LongestSide));
        return Vector2.MaxNumber(Vector2.Min(oversampled, largest), new Vector2(ShortestSide));
    }

    /// <summary>Up to 1 for a good share of the ideal size, and the greater the worse it is.</summary>
    private static float Misfit(Vector2 share) =>
        MathF.Max(SmallestGoodShare / MathF.Min(share.X, share.Y), MathF.Max(share.X, share.Y) / LargestGoodShare);

    private Rendition AtSize(ref Rendition? first, Picture picture, Vector2 ideal)
    {
        var size = new Vector2(RoundUp(ideal.X), RoundUp(ideal.Y));
        Rendition? vacant = null;
        for (Rendition? rendition = first; rendition is not null; rendition = rendition.Next)
        {
            if (rendition.Size == size)
            {
                return rendition;
            }

            vacant = rendition.IsVacant(_frame) ? rendition : vacant;
        }

        if (vacant is null)
        {
            vacant = _spares.Count > 0 ? _spares.Pop() : new Rendition();
            (vacant.Next, first) = (first, vacant);
        }

        vacant.Become(picture, size);
        return vacant;

        static float RoundUp(float side) =>
            MathF.Min(MathF.Round(float.Exp2(MathF.Ceiling(MathF.Log2(side) * SizesPerDoubling) / SizesPerDoubling)), LongestSide);
    }
}
