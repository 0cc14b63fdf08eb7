namespace Trov.Engine;

/// <summary>What the player did.</summary>
public enum InputEventKind
{
    Move,
    Press,
    Release,

    /// <summary>The window lost the focus: a drag ends where it is, and a press becomes no click.</summary>
    Cancel,
    Wheel,
    Key,
}
