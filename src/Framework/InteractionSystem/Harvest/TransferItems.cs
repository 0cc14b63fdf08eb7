using Trov.ResourceSystem;

namespace Trov.InteractionSystem;

/// <summary>Moves one step's yield from the selected subjects into the harvester's inventories. What does not fit stays put.</summary>
public sealed class TransferItems : HarvestNode
{
    /// <summary>Every source yields the whole amount; otherwise they yield it once between them.</summary>
    public bool withrawAmountFromEachSourceSeparately;

    protected override State OnUpdate()
    {
        foreach (InventoryEntry entry in data.ListAt<InventoryEntry>(HarvestKeys.TransferEntries))
        {
            int wanted = entry.Amount;
            foreach (InventoryModule source in data.ListAt<InventoryModule>(HarvestKeys.SourceInventories))
            {
                int moved = Spread(entry.ResourceConfig, source, Math.Min(wanted, source.GetAmount(entry.ResourceConfig)));
                wanted -= withrawAmountFromEachSourceSeparately ? 0 : moved;
            }
        }

        return State.Success;
    }

    /// <summary>Fills the destinations in order, and returns how much they took.</summary>
    private int Spread(ResourceConfig resource, InventoryModule source, int amount)
    {
        int moved = 0;
        foreach (InventoryModule destination in data.ListAt<InventoryModule>(HarvestKeys.DestinationInventories))
        {
            int share = Math.Min(amount - moved, destination.ResourceAvailableCapacity(resource));
            if (share > 0 && source.TransferTo(resource, destination, share))
            {
                moved += share;
            }
        }

        return moved;
    }
}
