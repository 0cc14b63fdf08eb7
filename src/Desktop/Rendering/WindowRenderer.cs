using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Trov.Desktop;

/// <summary>Shows draw lists in a window.</summary>
public sealed unsafe class WindowRenderer : IDisposable
{
    /// <summary>In square screen points. A shot or a flash that comes a frame late is noticed less than a frame that does.</summary>
    private const float AreaNotWorthHolding = Screen.Width * Screen.Height / 25;

    /// <summary>The most that a frame spends on taking in sharper pictures, and again on waiting for new ones.</summary>
    private static readonly TimeSpan PictureBudget = TimeSpan.FromMilliseconds(3);

    /// <summary>After holding frames back for this long, it is better to show what there is.</summary>
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(0.5);

    private readonly GameWindow _window;
    private readonly Atlas _atlas;
    private readonly PictureCache _pictures;
    private readonly FrameComposer _composer;
    private readonly List<Rendition?> _renditions = new(capacity: 1 << 11);
    private readonly Stopwatch _hold = new();

    public WindowRenderer(GameWindow window, Artwork artwork)
    {
        _window = window;
        _atlas = new Atlas(window.Renderer);
        _pictures = new PictureCache(_atlas, artwork);
        _composer = new FrameComposer(new Batcher(window.Renderer, _atlas));
    }

    /// <summary>
    /// Shows a frame without waiting long for anything. If much of it is not ready even then, the last frame
    /// stays up and the result is false, so that a new screen appears whole.
    /// </summary>
    /// <exception cref="ContentException">A picture's file is broken.</exception>
    public bool Present(DrawList list)
    {
        Viewport viewport = _window.Viewport;
        _pictures.BeginFrame();
        foreach (Sprite sprite in list.Foreseen)
        {
            _pictures.Foresee(Picture.Of(sprite), viewport.PixelsPerPoint);
        }

        _pictures.Collect(PictureBudget, waits: false);
        float missing = FindPictures(list, viewport, isStill: false);
        if (missing > 0)
        {
            _pictures.Collect(PictureBudget, waits: true);
            missing = FindPictures(list, viewport, isStill: false);
        }

        if (missing <= (_hold.IsRunning ? 0 : AreaNotWorthHolding))
        {
            _hold.Reset();
        }
        else if (_hold.Elapsed < LongestHold)
        {
            _hold.Start();
            return false;
        }

        _composer.Compose(list, _renditions, viewport);
        SDL_RenderPresent(_window.Renderer);
        return true;
    }

    /// <summary>Draws a frame with every picture at its sharpest, however long that takes, and reads the window's pixels back.</summary>
    public SKBitmap Capture(DrawList list)
    {
        Viewport viewport = _window.Viewport;
        _pictures.BeginFrame();
        FindPictures(list, viewport, isStill: true);
        _pictures.Collect(TimeSpan.FromDays(1), waits: true);
        FindPictures(list, viewport, isStill: true);
        _composer.Compose(list, _renditions, viewport);
        SDL_Surface* read = SDL_RenderReadPixels(_window.Renderer, null);
        var bitmap = new SKBitmap(read->w, read->h, SKColorType.Bgra8888, SKAlphaType.Opaque);
        SDL_ConvertPixels(
            read->w, read->h, read->format, read->pixels, read->pitch, SDL_PIXELFORMAT_BGRA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_DestroySurface(read);
        return bitmap;
    }

    /// <summary>Writes what <see cref="Capture"/> sees to a PNG file.</summary>
    public void SaveScreenshot(DrawList list, string file)
    {
        using SKBitmap bitmap = Capture(list);
        using FileStream stream = File.Create(file);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, quality: 100);
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _atlas.Dispose();
    }

    /// <summary>Returns the area of the runs that have nothing to be drawn with yet.</summary>
    private float FindPictures(DrawList list, in Viewport viewport, bool isStill)
    {
        float missing = 0;
        _renditions.Clear();
        foreach (ref readonly DrawRun run in list.Runs)
        {
            _renditions.Add(_pictures.Find(run, viewport.PixelsPerPoint, isStill));
            missing += _renditions[^1] is null ? list.AreaOf(run) : 0;
        }

        return missing;
    }
}
