namespace Trov.ResourceSystem;

/// <summary>Refills an inventory some time after a change has left it low, as a felled tree grows back.</summary>
public sealed class ResourceReplenisher : Component
{
    /// <summary>In seconds.</summary>
    public int reloadDuration = 5;

    /// <summary>The wait starts when the inventory holds at most this many units.</summary>
    public int replenishThresholdAmount;

    /// <summary>The amount that each resource is brought up to, as far as there is room.</summary>
    public List<InventoryEntry> replenishEntries = [];

    public required InventoryModule inventory;

    private Routine? replenishRoutine;

    protected override void OnEnabled()
    {
        // No wait runs on an inactive object, so a refill that was due starts over.
        if (replenishRoutine is { IsRunning: false })
        {
            replenishRoutine = StartRoutine(ReplenishRoutine());
        }
    }

    protected override void OnFirstFrame() => inventory.InventoryChanged += OnInventoryChanged;

    protected override void OnDestroyed() => inventory.InventoryChanged -= OnInventoryChanged;

    private void OnInventoryChanged(InventoryModule? source, InventoryModule? destination, ResourceConfig config, int amount)
    {
        if (replenishRoutine is not { IsRunning: true } && inventory.OccupiedCapacity <= replenishThresholdAmount)
        {
            replenishRoutine = StartRoutine(ReplenishRoutine());
        }
    }

    private IEnumerator<Wait> ReplenishRoutine()
    {
        yield return Wait.Seconds(reloadDuration);
        foreach (ResourceConfig resource in inventory.GetAllowedResourceConfigs())
        {
            int target = replenishEntries.Find(entry => entry.ResourceConfig == resource)?.Amount ?? 0;
            int amount = Math.Min(target - inventory.GetAmount(resource), inventory.AvailableCapacity);
            if (amount > 0)
            {
                inventory.AddToInventory(resource, amount);
            }
        }

        replenishRoutine = null;
    }
}
