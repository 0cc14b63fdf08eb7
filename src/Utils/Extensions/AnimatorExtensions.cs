namespace Trov.Utils;

/// <summary>Keeps a trigger that no transition has taken yet from firing later, out of turn.</summary>
public static class AnimatorExtensions
{
    public static void ResetAllAnimatorTriggers(this Animator animator)
    {
        foreach (Transition transition in animator.Controller.Transitions)
        {
            if (transition.Trigger is { } trigger)
            {
                animator.ResetTrigger(trigger);
            }
        }
    }

    public static void SetTrigger(this Animator animator, string name, bool resetAllTriggers)
    {
        if (resetAllTriggers)
        {
            animator.ResetAllAnimatorTriggers();
        }

        animator.SetTrigger(name);
    }
}
