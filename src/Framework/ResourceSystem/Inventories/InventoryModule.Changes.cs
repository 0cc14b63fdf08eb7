namespace Trov.ResourceSystem;

public partial class InventoryModule
{
    /// <summary>Adds to the newest run if it is of this resource, or else starts a run.</summary>
    public bool AddToInventory(ResourceConfig resourceConfig, int amount, bool sendEvent = true, bool dryRun = false)
    {
        if (inputLock || !Admits(resourceConfig, amount) || !HasAvailableCapacityFor(resourceConfig, amount)
            || (long)OccupiedCapacity + amount > int.MaxValue)
        {
            return false;
        }

        if (dryRun)
        {
            return true;
        }

        if (Data.AllResources is [.., var newest] && newest.ResourceConfig == resourceConfig)
        {
            newest.Amount += amount;
        }
        else if (amount > 0)
        {
            Data.AllResources.Add(new InventoryEntry { ResourceConfig = resourceConfig, Amount = amount });
        }

        MarkChanged(resourceConfig);
        if (sendEvent)
        {
            TellChange(null, this, resourceConfig, amount);
        }

        return true;
    }

    /// <summary>Takes from the newest runs of the resource first.</summary>
    public bool RemoveFromInventory(ResourceConfig resourceConfig, int amount, bool sendEvent = true, bool dryRun = false)
    {
        if (outputLock || !Admits(resourceConfig, amount) || GetAmount(resourceConfig) < amount)
        {
            return false;
        }

        if (dryRun)
        {
            return true;
        }

        List<InventoryEntry> runs = Data.AllResources;
        for (int i = runs.Count - 1, left = amount; i >= 0 && left > 0; i--)
        {
            if (runs[i].ResourceConfig == resourceConfig)
            {
                int taken = Math.Min(left, runs[i].Amount);
                runs[i].Amount -= taken;
                left -= taken;
            }
        }

        runs.RemoveAll(static run => run.Amount <= 0);
        MarkChanged(resourceConfig);
        if (sendEvent)
        {
            TellChange(this, null, resourceConfig, amount);
        }

        return true;
    }

    /// <summary>Moves all of the amount or none of it. Each side raises one change, this one first.</summary>
    public bool TransferTo(ResourceConfig resourceConfig, InventoryModule destinationInventory, int amount)
    {
        if (!RemoveFromInventory(resourceConfig, amount, sendEvent: false, dryRun: true)
            || !destinationInventory.AddToInventory(resourceConfig, amount, sendEvent: false, dryRun: true))
        {
            return false;
        }

        RemoveFromInventory(resourceConfig, amount, sendEvent: false);
        destinationInventory.AddToInventory(resourceConfig, amount, sendEvent: false);
        TellChange(this, destinationInventory, resourceConfig, amount);
        destinationInventory.TellChange(this, destinationInventory, resourceConfig, amount);
        return true;
    }

    /// <summary>Removes run after run, newest first. A run whose removal is refused stays.</summary>
    public void Clear(bool sendEvent = true, bool dryRun = false)
    {
        foreach ((ResourceConfig resource, int amount) in Enumerable.Reverse(CopyRuns()))
        {
            RemoveFromInventory(resource, amount, sendEvent, dryRun);
        }
    }

    public void ClearInventoryFromContextMenu() => Clear(sendEvent: true, dryRun: false);

    /// <summary>The runs by value, for a loop whose removals rewrite both the list and its entries.</summary>
    private List<(ResourceConfig Resource, int Amount)> CopyRuns() => Data.AllResources.ConvertAll(run => (run.ResourceConfig, run.Amount));

    /// <summary>Whether the amount makes sense and the resource is allowed. If so, the resource is counted from now on.</summary>
    private bool Admits(ResourceConfig resource, int amount)
    {
        if (amount < 0 || !AllowsResource(resource))
        {
            return false;
        }

        Data.AmountCacheMap.TryAdd(resource, Stale);
        return true;
    }

    /// <summary>Every listener hears, and the change is saved, whichever listener throws; so does the other end of a transfer.</summary>
    private void TellChange(InventoryModule? source, InventoryModule? destination, ResourceConfig resource, int amount) =>
        Listeners.Tell(
            this,
            InventoryChanged,
            (source, destination, resource, amount),
            static (listener, change) => listener(change.source, change.destination, change.resource, change.amount));

    private void MarkChanged(ResourceConfig resource)
    {
        Data.AmountCacheMap[resource] = Stale;
        MarkAllCachesDirty();
    }
}
