using Trov.BehaviourTree;

namespace Trov.InteractionSystem;

/// <summary>Takes resources from whoever stands at it: a stockpile or a building site.</summary>
public sealed class DepositInventory : InteractableInventory
{
    public override BTData CreateBTData(BaseInteractor interactor) => WithAdditionalInventories(new InventoryDepositBTData(interactor));
}
