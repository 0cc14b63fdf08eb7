using Microsoft.Extensions.Time.Testing;

namespace Trov.Headless;

/// <summary>The machine that a headless app believes it runs on. Reuse the options to launch on the same one again.</summary>
public sealed record HeadlessOptions
{
    public AppOptions App { get; init; } = new() { Seed = 1 };

    public MemoryStorage Storage { get; init; } = new();

    /// <summary>The date and time of day; it moves on with the frames, and a test may move it further.</summary>
    public FakeTimeProvider Calendar { get; init; } = new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));

    /// <summary>Error lines that contain one of these texts do not fail the test.</summary>
    public IReadOnlyList<string> ExpectedErrors { get; init; } = [];

    /// <summary>Real measurements, for a tool that renders the draw list.</summary>
    public ITypeface? Typeface { get; init; }
}
