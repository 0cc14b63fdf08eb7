using Trov.BehaviourTree;
using Trov.Utils;

namespace Trov.InteractionSystem;

/// <summary>Sits on a harvester for the length of one swing, and tells the tree when the animation lands the blow.</summary>
public sealed class AnimationEventHandler : Component
{
    private BTData? _data;

    public void Setup(BTData data) => _data = data;

    public void OnResourceGatherMoment() => _data?.Blackboard[HarvestKeys.ResourceGathered] = true;

    /// <summary>The harvester's handler, or a new one when it has none that will outlast the frame.</summary>
    internal static AnimationEventHandler On(SceneObject harvester) =>
        harvester.GetComponentOrAdd<AnimationEventHandler>() is { Enabled: true } handler
            ? handler
            : harvester.Add<AnimationEventHandler>();

    internal void Dismiss()
    {
        Enabled = false;
        Destroy();
    }
}
