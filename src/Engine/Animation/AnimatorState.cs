namespace Trov.Engine;

/// <summary>A named clip of a controller.</summary>
/// <param name="Name">What transitions, cross-fades and overrides call it.</param>
/// <param name="Clip">What it plays.</param>
/// <param name="SpeedParameter">A float parameter that multiplies its speed.</param>
public sealed record AnimatorState(string Name, AnimationClip Clip, string? SpeedParameter = null);
