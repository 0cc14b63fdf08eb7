using Trov.BehaviourTree;

namespace Trov.InteractionSystem;

/// <summary>A tree, a rock or the like, whose inventory holds what can be gathered from it.</summary>
public sealed class Harvestable : InteractableInventory
{
    private const float GatherSeconds = 2;

    /// <summary>How much of each resource one gathering step yields.</summary>
    public int ProvidedAmountInEachStep;

    /// <summary>Empty when bare hands will do.</summary>
    public string RequiredToolType = "";

    public bool CanBeHarvestedWhenHarverterInventoryFull;

    public bool IsToolRequiredToInteract() => RequiredToolType.Length > 0;

    public override BTData CreateBTData(BaseInteractor interactor) =>
        new HarvestBTData(interactor) { name = Owner.Name, Blackboard = { [HarvestKeys.GatherDuration] = GatherSeconds } };
}
