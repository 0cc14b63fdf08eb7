using Trov.InteractionSystem;

namespace Trov.ResourceSystem;

/// <summary>A pile on the ground that characters withdraw from. Once it is set up, it goes with its last unit.</summary>
public sealed class GroundResourceContainer : Component
{
    public required InventoryModule inventory;
    public required WithdrawInventory withdrawInventory;

    public InventoryModule Inventory
    {
        get => inventory;
        set => inventory = value;
    }

    /// <summary>Lets the pile hold a resource and offer it.</summary>
    public void SetupFor(ResourceConfig config)
    {
        inventory.AddAllowedResource(config);
        inventory.InventoryChanged -= OnInventoryChanged;
        inventory.InventoryChanged += OnInventoryChanged;
        inventory.InitializeAmountCacheMap();
        inventory.MarkAllCachesDirty();
        withdrawInventory.AddResourceConfig(config);
    }

    protected override void OnDestroyed() => inventory.InventoryChanged -= OnInventoryChanged;

    private void OnInventoryChanged(InventoryModule? source, InventoryModule? destination, ResourceConfig config, int amount)
    {
        if (source == inventory && inventory.OccupiedCapacity == 0)
        {
            inventory.InventoryChanged -= OnInventoryChanged;
            Owner.Destroy();
        }
    }
}
