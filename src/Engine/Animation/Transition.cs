namespace Trov.Engine;

/// <summary>A way from one state, or from any other when <paramref name="From"/> is null, to another.</summary>
public sealed record Transition(string? From, string To)
{
    /// <summary>What must hold of the animator's parameters.</summary>
    public Func<Animator, bool>? When { get; init; }

    /// <summary>A trigger that must be set. Taking the transition resets it.</summary>
    public string? Trigger { get; init; }

    /// <summary>The clip must have played through first.</summary>
    public bool AfterClip { get; init; }

    public float FadeSeconds { get; init; } = 0.1f;
}
