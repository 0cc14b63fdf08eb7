using System.ComponentModel.DataAnnotations;

namespace Trov.Engine;

/// <summary>Quieter copies of a whole sound that follow it at even intervals.</summary>
public sealed class SoundEcho
{
    /// <summary>Seconds between copies.</summary>
    [Range(0.005, 1.0)]
    public required float Delay { get; init; }

    /// <summary>The level of each copy against the one before.</summary>
    [Range(0.0, 0.9)]
    public required float Gain { get; init; }

    [Range(1, 8)]
    public int Repeats { get; init; } = 2;
}
