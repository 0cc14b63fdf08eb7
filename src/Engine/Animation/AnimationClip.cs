namespace Trov.Engine;

/// <summary>One movement, <paramref name="Length"/> seconds long.</summary>
public sealed record AnimationClip(float Length, params Track[] Tracks)
{
    public bool Loops { get; init; }

    public AnimationEvent[] Events { get; init; } = [];
}
