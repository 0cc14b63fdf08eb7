using Trov.BehaviourTree;
using Trov.CharacterSystem;
using Trov.Utils;

namespace Trov.InteractionSystem;

/// <summary>
/// Sits on a harvester for the length of one swing, and tells the tree when the animation lands the blow.
/// A swing that something else cuts short, a flinch for instance, is begun again once the harvester is back at rest.
/// </summary>
public sealed class AnimationEventHandler : Component
{
    private BTData? _data;

    /// <summary>The animator of a swing whose blow has not landed yet.</summary>
    private Animator? _swinger;

    public void Setup(BTData data) => _data = data;

    public void OnResourceGatherMoment()
    {
        _swinger = null;
        _data?.Blackboard[HarvestKeys.ResourceGathered] = true;
    }

    /// <summary>The harvester's handler, or a new one when it has none that will outlast the frame.</summary>
    internal static AnimationEventHandler On(SceneObject harvester) =>
        harvester.GetComponentOrAdd<AnimationEventHandler>() is { Enabled: true } handler
            ? handler
            : harvester.Add<AnimationEventHandler>();

    /// <summary>Follows the swing that the animator has just begun. An animator that could not begin one is not followed.</summary>
    internal void Follow(Animator? animator) => _swinger = animator is { StateName: CharacterStates.Attack } ? animator : null;

    /// <summary>
    /// For a wait on the blow. The swing is played only in its own state, so a swing without its blow that has left that state
    /// was cut short; once the harvester is back at rest it swings again, and the blow comes late instead of never.
    /// </summary>
    internal void ResumeCutSwing()
    {
        if (_swinger.IfAlive() is { StateName: CharacterStates.Idle } animator)
        {
            animator.FadeInto(CharacterStates.Attack);
        }
    }

    internal void Dismiss()
    {
        _swinger = null;
        Enabled = false;
        Destroy();
    }
}
