namespace Trov.Desktop;

/// <summary>How a tool wants its window to differ from the player's.</summary>
public sealed record WindowOptions
{
    /// <summary>Without a size, the window is the largest view that fits the display.</summary>
    public Vector2Int? Size { get; init; }

    public bool WaitsForVsync { get; init; } = true;

    /// <summary>Needs no display. Good for screenshots only: frames that nobody reads back may never be drawn.</summary>
    public bool IsOffscreen { get; init; }
}
