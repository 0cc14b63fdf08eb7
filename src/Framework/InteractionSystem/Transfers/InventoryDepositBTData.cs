namespace Trov.InteractionSystem;

/// <summary>A transfer from the interactor's inventories to each subject's.</summary>
public sealed class InventoryDepositBTData(BaseInteractor interactor) : InventoryTransferBTData(interactor)
{
    public override List<TransactionProgress> CreateTransactions(InteractableInventory subject) =>
        CreateTransactions(subject, towardsSubject: true);
}
