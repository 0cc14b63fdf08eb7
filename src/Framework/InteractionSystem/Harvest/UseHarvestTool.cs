using Trov.CharacterSystem;

namespace Trov.InteractionSystem;

/// <summary>Starts a swing. Follow it with a wait for <see cref="HarvestKeys.ResourceGathered"/>, which the blow sets.</summary>
public sealed class UseHarvestTool : HarvestNode
{
    protected override void OnStart()
    {
        // A swing that was cut short may have played on and landed its blow since: only this swing's blow counts.
        data.Blackboard.Remove(HarvestKeys.ResourceGathered);
        harvesterAnimator?.FadeInto(CharacterStates.Attack);
        var handler = AnimationEventHandler.On(data.Interactor.Owner);
        handler.Setup(data);
        handler.Follow(harvesterAnimator);
        data.Blackboard[HarvestKeys.AnimationEventHandler] = handler;
    }

    protected override State OnUpdate() => State.Success;
}
