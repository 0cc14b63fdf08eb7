using Trov.BehaviourTree;

namespace Trov.InteractionSystem;

/// <summary>Gives resources to whoever stands at it: a pile of goods.</summary>
public sealed class WithdrawInventory : InteractableInventory
{
    public override BTData CreateBTData(BaseInteractor interactor) => WithAdditionalInventories(new InventoryWithdrawBTData(interactor));
}
