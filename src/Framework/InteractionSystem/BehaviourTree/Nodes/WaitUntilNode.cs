using Trov.InteractionSystem;

namespace Trov.BehaviourTree;

/// <summary>Waits for a blackboard flag, such as an animation's gather moment, and uses it up.</summary>
public sealed class WaitUntilNode : ActionNode
{
    public string waitUntilValueKey = "";

    protected override State OnUpdate()
    {
        if (!data.IsSet(waitUntilValueKey))
        {
            data.Interactor.Owner.Find<AnimationEventHandler>()?.ResumeCutSwing();
            return State.Running;
        }

        data.Interactor.Owner.Find<AnimationEventHandler>()?.Dismiss();
        data.Blackboard.Remove(waitUntilValueKey);
        return State.Success;
    }
}
