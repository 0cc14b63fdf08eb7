using SDL;
using static SDL.SDL3;

namespace Trov.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>Where the pointer is said to be once it has left, so that nothing stays lit under it.</summary>
    private static readonly Vector2 Outside = -Screen.Size;

    /// <summary>The enum's own lookup keeps its table where a collection may drop it, to be made afresh on the next key.</summary>
    private readonly HashSet<Key> _keys = [.. Enum.GetValues<Key>()];

    private bool _isButtonHeld;

    /// <summary>When the last frame was up, on the clock that stamps events; what happened before it was aimed at the frame before.</summary>
    private ulong _frameShownAt;

    /// <summary>
    /// Passes on what the player has done since the last call. Returns false when they have closed the window, or
    /// another program has destroyed it.
    /// </summary>
    public bool PollEvents(Action<InputEvent> post)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_DESTROYED)
            {
                return false;
            }

            if (Translate(next) is { } input)
            {
                _isButtonHeld = input.Kind switch
                {
                    InputEventKind.Press => true,
                    InputEventKind.Release or InputEventKind.Cancel => false,
                    _ => _isButtonHeld,
                };
                post(input);
            }
        }

        if (XErrors.IsWindowGone)
        {
            Log.Warning("[Window] Another program destroyed the window, so the game quits.");
            return false;
        }

        return true;
    }

    internal static void WaitForEvent(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)limit.TotalMilliseconds);

    /// <summary>
    /// Notes that a frame has just been put on the screen. SDL stamps events when it takes them from the system, so what the
    /// player did while that frame was being made and shown is taken now, to be stamped before it.
    /// </summary>
    internal void FrameShown()
    {
        SDL_PumpEvents();
        _frameShownAt = SDL_GetTicksNS();
    }

    private InputEvent? Translate(in SDL_Event happened) => Heard(happened) is { } input
        ? input with { IsLate = happened.common.timestamp <= _frameShownAt }
        : null;

    private InputEvent? Heard(in SDL_Event happened) => happened.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => InputEvent.Move(PointAt(happened.motion.x, happened.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            InputEvent.Press(PointAt(happened.button.x, happened.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            InputEvent.Release(PointAt(happened.button.x, happened.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(new Vector2(happened.wheel.x, happened.wheel.y)),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !_isButtonHeld => InputEvent.Move(Outside),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED => InputEvent.Cancel,
        SDL_EventType.SDL_EVENT_KEY_DOWN when !happened.key.repeat && _keys.Contains((Key)happened.key.key) =>
            InputEvent.KeyDown((Key)happened.key.key),
        _ => null,
    };

    private Vector2 PointAt(float x, float y) => Viewport.ToPoint(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));
}
