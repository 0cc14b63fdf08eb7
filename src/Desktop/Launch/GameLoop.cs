using System.Diagnostics;

namespace Trov.Desktop;

/// <summary>Runs an app in a window at the display's pace until the player quits.</summary>
/// <param name="saveTrouble">Why progress cannot be kept, to be shown once the window is up.</param>
internal sealed class GameLoop(App app, GameWindow window, WindowRenderer renderer, AudioDevice audio, Notice saveTrouble)
{
    /// <summary>Sleeping ends a little before the display refreshes, so that it sets the pace only where vsync does not.</summary>
    private const double ShortestFrameShare = 0.95;

    /// <summary>Signals do not wake the window, so this is how long one can go unnoticed.</summary>
    private static readonly TimeSpan LongestDoze = TimeSpan.FromSeconds(0.1);

    private readonly DrawList _drawList = new();
    private readonly Stopwatch _sinceFrameStart = new();
    private Scene? _sceneOnScreen;

    /// <param name="shown">What to do once the first frame is on screen.</param>
    public void Run(Artwork artwork, QuitSignals quit, Action shown)
    {
        Open(artwork);
        shown();
        Action<InputEvent> post = app.Post;
        while (!quit.IsRaised && window.PollEvents(post))
        {
            if (saveTrouble.TryTake(out string trouble))
            {
                MessageBox.Show(MessageBox.CannotSaveTitle, trouble, isError: false, () => quit.IsRaised);
                _sinceFrameStart.Restart();
            }

            app.SetPaused(window.IsMinimised);
            app.SetFocused(window.HasFocus);
            audio.SetPaused(window.IsMinimised);
            if (window.IsMinimised)
            {
                _sinceFrameStart.Reset();
                GameWindow.WaitForEvent(LongestDoze);
            }
            else
            {
                RunFrame();
            }
        }
    }

    /// <summary>Gets the first frame on screen before the second is run, in which a splash loads the game.</summary>
    private void Open(Artwork artwork)
    {
        // The icon has to wait for the artwork to warm up; meanwhile this has the first frame's pictures ordered.
        app.RunFrame(0, _drawList);
        renderer.Present(_drawList);
        window.SetIcon(artwork);
        window.Show();

        // Each try waits a moment for the pictures, and the renderer gives up holding back in the end.
        while (!Present())
        {
            Thread.Yield();
        }
    }

    private bool Present()
    {
        bool isShown = renderer.Present(_drawList);
        if (isShown)
        {
            window.FrameShown();
        }

        if (isShown && _sceneOnScreen != App.Scenes.Active)
        {
            _sceneOnScreen = App.Scenes.Active;
            Log.Info($"[Window] Showing {_sceneOnScreen.Name}.");
        }

        return isShown;
    }

    private void RunFrame()
    {
        float seconds = (float)_sinceFrameStart.Elapsed.TotalSeconds;
        _sinceFrameStart.Restart();
        app.RunFrame(seconds, _drawList);
        Present();

        TimeSpan spare = window.RefreshInterval * ShortestFrameShare - _sinceFrameStart.Elapsed;
        if (spare > TimeSpan.Zero)
        {
            // The runtime's own sleep can overshoot by a whole frame on Windows.
            SDL.SDL3.SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }
    }
}
