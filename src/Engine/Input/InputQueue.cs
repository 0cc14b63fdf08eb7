namespace Trov.Engine;

/// <summary>
/// Deals the host's events out to updates. Each press and each release gets an update of its own,
/// so that even a tap shorter than a frame is seen by components that poll.
/// </summary>
internal sealed class InputQueue
{
    // Room for a burst of events from the window, such as a focus change with the moves around it, without growing mid-play.
    private const int InitialCapacity = 32;

    private readonly Queue<InputEvent> _events = new(InitialCapacity);

    public List<Key> KeysDown { get; } = [];

    public Vector2 Position { get; private set; } = new(-1);

    public Vector2 Notches { get; private set; }

    public bool IsHeld { get; private set; }

    public bool HasMoved { get; private set; }

    /// <summary>The press, release or cancellation of this update.</summary>
    public InputEventKind? Change { get; private set; }

    /// <summary>Whether <see cref="Change"/> was made while the frame before the last one was on the screen.</summary>
    public bool IsChangeLate { get; private set; }

    public void Post(InputEvent input) => _events.Enqueue(input);

    public void BeginUpdate()
    {
        Vector2 before = Position;
        KeysDown.Clear();
        Notches = Vector2.Zero;
        Change = null;
        IsChangeLate = false;
        while (Change is null && _events.TryDequeue(out InputEvent input))
        {
            Take(input);
        }

        HasMoved = Position != before;
    }

    private void Take(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.Key:
                KeysDown.Add(input.Key);
                break;
            case InputEventKind.Wheel:
                Notches += input.Notches;
                break;
            case InputEventKind.Move:
                Position = input.Position;
                break;
            default:
                Position = input.Kind == InputEventKind.Cancel ? Position : input.Position;
                bool isPress = input.Kind == InputEventKind.Press;
                Change = isPress != IsHeld ? input.Kind : null;
                IsChangeLate = input.IsLate;
                IsHeld = isPress;
                break;
        }
    }
}
