namespace Trov.InteractionSystem;

/// <summary>A transfer from each subject's inventory to the interactor's.</summary>
public sealed class InventoryWithdrawBTData(BaseInteractor interactor) : InventoryTransferBTData(interactor)
{
    public override List<TransactionProgress> CreateTransactions(InteractableInventory subject) =>
        CreateTransactions(subject, towardsSubject: false);
}
