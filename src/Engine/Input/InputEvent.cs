namespace Trov.Engine;

/// <summary>One thing the player did, as a host reports it. Positions are <see cref="Screen"/> points and may lie outside it.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Vector2 Notches = default, Key Key = default)
{
    public static InputEvent Cancel => new(InputEventKind.Cancel);

    /// <summary>
    /// The player did it while the frame before the last one drawn was still on the screen: a window that takes most of a
    /// frame to make and show one hears of a press only after the next frame is up. A press is aimed at what was seen.
    /// </summary>
    public bool IsLate { get; init; }

    public static InputEvent Move(Vector2 position) => new(InputEventKind.Move, position);

    public static InputEvent Press(Vector2 position) => new(InputEventKind.Press, position);

    public static InputEvent Release(Vector2 position) => new(InputEventKind.Release, position);

    /// <summary>A turn of the wheel; positive notches scroll up and to the right.</summary>
    public static InputEvent Wheel(Vector2 notches) => new(InputEventKind.Wheel, Notches: notches);

    public static InputEvent KeyDown(Key key) => new(InputEventKind.Key, Key: key);
}
