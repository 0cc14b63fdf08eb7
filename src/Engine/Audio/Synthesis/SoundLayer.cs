using System.ComponentModel.DataAnnotations;

namespace Trov.Engine;

/// <summary>One instrument of a sound and the notes it plays. Times are in seconds and intervals in semitones.</summary>
public sealed class SoundLayer
{
    public SoundWave Wave { get; init; }

    /// <summary>Note names with single spaces between them, such as "C5 F#5 Bb5". A4 is 440 Hz.</summary>
    [Required]
    [RegularExpression("^[A-G][#b]?[0-9]( [A-G][#b]?[0-9])*$", ErrorMessage = "Expected note names such as \"C5 F#5 Bb5\".")]
    public required string Notes { get; init; }

    [Range(0.0, 10.0)]
    public float Start { get; init; }

    /// <summary>The time from one note's start to the next; 0 plays a chord.</summary>
    [Range(0.0, 2.0)]
    public float Step { get; init; }

    /// <summary>How long each note lasts, its attack included.</summary>
    [Range(0.005, 5.0)]
    public required float Duration { get; init; }

    [Range(0.0005, 5.0)]
    public float Attack { get; init; } = 0.003f;

    /// <summary>How sharply a note dies: 0 holds it, 3 rings, 8 is a tap. Every note reaches silence at its end.</summary>
    [Range(0.0, 20.0)]
    public float Decay { get; init; } = 3f;

    [Range(0.0, 4.0)]
    public float Gain { get; init; } = 1f;

    /// <summary>How far off pitch a note starts before it snaps into tune: above for a drum, below for a bubble.</summary>
    [Range(-48.0, 48.0)]
    public float Bend { get; init; }

    /// <summary>How far the pitch travels, evenly, over the whole note.</summary>
    [Range(-48.0, 48.0)]
    public float Slide { get; init; }

    /// <summary>A tone's modulating frequency over its own: 1 is brassy, 2 hollow, 4 wooden and 3.5 a bell.</summary>
    [Range(0.1, 16.0)]
    public float FmRatio { get; init; } = 1f;

    /// <summary>How rich in overtones a tone is at its loudest; it mellows as it dies.</summary>
    [Range(0.0, 10.0)]
    public float FmDepth { get; init; }

    /// <summary>How much noise whistles at the note's pitch: 0.7 not at all, 10 almost like a tone.</summary>
    [Range(0.5, 30.0)]
    public float Resonance { get; init; } = 1f;

    /// <summary>Cycles per second of the vibrato and the tremolo.</summary>
    [Range(0.0, 200.0)]
    public float WobbleRate { get; init; } = 6f;

    /// <summary>How far the pitch swings to either side.</summary>
    [Range(0.0, 24.0)]
    public float Vibrato { get; init; }

    /// <summary>The share of the level that each wobble takes away.</summary>
    [Range(0.0, 1.0)]
    public float Tremolo { get; init; }

    internal float End => Start + Step * Notes.AsSpan().Count(' ') + Duration;
}
