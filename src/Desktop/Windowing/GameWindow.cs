using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Trov.Desktop;

/// <summary>The native window. It starts hidden, and belongs to the thread that made it.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const string Title = "Packfall";
    private const int SmallestWidth = 180;
    private const int SmallestHeight = 320;
    private const int UsualTitleBarHeight = 40;
    private const float UsualRefreshRate = 60;

    private readonly SDL_Window* _window;
    private readonly bool _fitsDisplay;

    /// <exception cref="LaunchException">There is no display, or nothing can be drawn on it.</exception>
    public GameWindow(WindowOptions options)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);

        // With it, a quick tap arrives twice under window managers that intercept a click and then replay it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (options.IsOffscreen)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        }
        else if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
        {
            // Wayland cannot be found without that folder, and its library would print an error of its own about it.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new LaunchException($"There is no display to open a window on ({SDL_GetError()}).");
        }

        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            XErrors.Catch();
        }

        // Nothing is depth-tested, and software OpenGL is a tenth faster without the buffer.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_Rect room = UsableArea();
        Vector2 size = options.Size is { } given ? new Vector2(given.X, given.Y) : new Viewport(new Vector2(room.w, room.h)).Area.Size;
        _window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, Flags);
        Renderer = _window is null ? null : SDL_CreateRenderer(_window, (byte*)null);
        if (Renderer is null)
        {
            string? reason = SDL_GetError();
            Dispose();
            throw new LaunchException($"The window could not be opened ({reason}).");
        }

        SDL_SetWindowMinimumSize(_window, SmallestWidth, SmallestHeight);
        SDL_SetRenderVSync(Renderer, options.WaitsForVsync ? 1 : 0);
        _fitsDisplay = options.Size is null;
    }

    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Viewport(new Vector2(width, height));
        }
    }

    /// <summary>SDL's renderer, for a tool that draws without a <see cref="WindowRenderer"/>.</summary>
    public SDL_Renderer* Renderer { get; }

    internal bool HasFocus => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    internal bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    internal TimeSpan RefreshInterval
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return TimeSpan.FromSeconds(1 / (mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate));
        }
    }

    public void Show()
    {
        SDL_ShowWindow(_window);
        if (_fitsDisplay)
        {
            MakeRoomForFrame();
        }
    }

    public void Dispose()
    {
        SDL_DestroyRenderer(Renderer);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    public void SetIcon(Artwork artwork)
    {
        using SKBitmap icon = artwork.RenderIcon();
        SDL_Surface* surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_BGRA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    private static SDL_Rect UsableArea()
    {
        SDL_Rect area;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &area);
        return area;
    }

    /// <summary>The title bar's height is known only once the window is shown, and on some systems never.</summary>
    private void MakeRoomForFrame()
    {
        int top, left, bottom, right;
        if (!SDL_GetWindowBordersSize(_window, &top, &left, &bottom, &right))
        {
            top = UsualTitleBarHeight;
        }

        SDL_Rect room = UsableArea();
        Box view = new Viewport(new Vector2(room.w - left - right, room.h - top - bottom)).Area;
        SDL_SetWindowSize(_window, (int)view.Size.X, (int)view.Size.Y);
        SDL_SetWindowPosition(_window, room.x + left + (int)view.Min.X, room.y + top + (int)view.Min.Y);
    }
}
