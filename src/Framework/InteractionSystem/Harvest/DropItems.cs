using Trov.ResourceSystem;

namespace Trov.InteractionSystem;

/// <summary>Makes the first selected subject that has some of each resource scatter it on the ground as pickups.</summary>
public sealed class DropItems : HarvestNode
{
    /// <summary>Drop at most <see cref="_chunkAmount"/> units at a time, rather than the whole stock.</summary>
    public bool _withdrawInChunks = true;

    public int _chunkAmount = 1;
    public float _dropRangeMin = 2;
    public float _dropRangeMax = 3;
    public float _dropDuration = 1;
    public float _jumpPower = 1;

    protected override State OnUpdate()
    {
        foreach (InventoryEntry entry in data.ListAt<InventoryEntry>(HarvestKeys.TransferEntries))
        {
            Drop(entry.ResourceConfig);
        }

        return State.Success;
    }

    private void Drop(ResourceConfig resource)
    {
        foreach (InventoryModule source in data.ListAt<InventoryModule>(HarvestKeys.SourceInventories))
        {
            if (source.GetAmount(resource) is > 0 and int stock)
            {
                int amount = _withdrawInChunks ? Math.Min(stock, _chunkAmount) : stock;
                source.DropItem(resource, _dropRangeMin, _dropRangeMax, _dropDuration, _jumpPower, amount);
                return;
            }
        }
    }
}
