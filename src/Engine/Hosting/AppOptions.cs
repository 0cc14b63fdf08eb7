namespace Trov.Engine;

/// <summary>How one launch differs from another.</summary>
public sealed record AppOptions
{
    /// <summary>Seeds every random generator; the clock does when it is absent.</summary>
    public int? Seed { get; init; }

    /// <summary>The name of the scene to open in place of the first.</summary>
    public string? Scene { get; init; }

    public bool IsDeveloperMode { get; init; }

    /// <summary>A <see cref="HiddenRun"/>'s: nobody plays it, and no one outside it may take it for the app that plays.</summary>
    public bool IsHidden { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
}
