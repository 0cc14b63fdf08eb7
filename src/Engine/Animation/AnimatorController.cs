namespace Trov.Engine;

/// <summary>A state machine of clips that any number of animators can share. It starts in its first state.</summary>
public sealed record AnimatorController(AnimatorState[] States, Transition[] Transitions)
{
    /// <summary>The same machine with another clip for one state.</summary>
    public AnimatorController Override(string state, AnimationClip clip) =>
        this with { States = [.. States.Select(each => each.Name == state ? each with { Clip = clip } : each)] };

    internal AnimatorState? Find(string name)
    {
        foreach (AnimatorState state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }
}
