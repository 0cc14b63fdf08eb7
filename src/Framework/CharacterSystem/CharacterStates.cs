namespace Trov.CharacterSystem;

/// <summary>The states that the framework expects of a character's animator.</summary>
public static class CharacterStates
{
    public const string Idle = "Idle";
    public const string Attack = "Attack";
    public const string GetHit = "GetHit";
    public const string Die = "Die";

    private const float FadeSeconds = 0.1f;

    /// <summary>Fades into a state. The dead stay in <see cref="Die"/>, since only the end of that clip removes them.</summary>
    internal static void FadeInto(this Animator animator, string state)
    {
        if (state == Die || animator.Owner.Find<HealthModule>() is not { HasDied: true })
        {
            animator.CrossFade(state, FadeSeconds);
        }
    }
}
