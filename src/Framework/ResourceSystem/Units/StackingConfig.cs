using System.ComponentModel.DataAnnotations;

namespace Trov.ResourceSystem;

/// <summary>Tunes how units fly between visualizers and how carried stacks lean.</summary>
public sealed class StackingConfig : Asset
{
    /// <summary>The seconds that one flight takes.</summary>
    [Range(0, float.MaxValue)]
    public float AnimDuration;

    public float MaxElevation;

    public float MaxLean;

    /// <summary>The carrier's speed at which a stack leans fully.</summary>
    [Range(0, float.MaxValue, MinimumIsExclusive = true)]
    public required float MaxLeanSpeed;

    /// <summary>The share of <see cref="MaxLean"/>, from the bottom layer at 0 to the top at 1.</summary>
    public required Curve StackLeanCurve;

    /// <summary>The share of <see cref="MaxElevation"/> over the time of a flight.</summary>
    public required Curve ElevationChange;

    /// <summary>The share of the way over the time of a flight.</summary>
    public required Curve MoveCurve;

    /// <summary>For game code; the visualizers do not read it.</summary>
    public float PickupDelay;
}
