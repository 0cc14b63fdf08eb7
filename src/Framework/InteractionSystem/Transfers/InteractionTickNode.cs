using Trov.BehaviourTree;

namespace Trov.InteractionSystem;

/// <summary>Advances every transaction of a transfer by the frame's time. A tree should tick it on every frame.</summary>
public sealed class InteractionTickNode : ActionNode
{
    protected override State OnUpdate()
    {
        if (data is not InventoryTransferBTData transferData)
        {
            return State.Success;
        }

        foreach (List<InventoryTransferBTData.TransactionProgress> ofSubject in transferData.transactions.Values)
        {
            foreach (InventoryTransferBTData.TransactionProgress transaction in ofSubject)
            {
                transaction.Progress(Time.Delta);
            }
        }

        return State.Success;
    }
}
