namespace Trov.ResourceSystem;

/// <summary>Finds the inventories to show, by hand or by tag, and tells its subclass what they hold and when that changes.</summary>
public abstract class BaseInventoryVisualizer : Component
{
    /// <summary>The bound inventories. Those found by tag are appended.</summary>
    public List<InventoryModule> Inventories = [];

    /// <summary>Inventories with one of these tags are bound, even if they are created later.</summary>
    public List<string> DynamicVisualizerTags = [];

    private bool _isEnabled;

    /// <summary>Binds and shows the inventories, as the first frame does.</summary>
    public virtual void EnableVisualizer()
    {
        if (_isEnabled)
        {
            return;
        }

        ResourceSystem.InventoryAdded += OnNewInventoryGenerated;
        Inventories.RemoveAll(inventory => !inventory.IsAlive());
        Inventories.AddRange([.. ResourceSystem.GetVisualizerDynamicInventories(this).Except(Inventories)]);
        Inventories.ForEach(Subscribe);
        Reorder(AllRuns());
        _isEnabled = true;
        Enabled = true;
    }

    public virtual void DisableVisualizer()
    {
        if (!_isEnabled)
        {
            return;
        }

        UnsubscribeFromAll();
        ClearVisualizer();
        _isEnabled = false;
        Enabled = false;
    }

    /// <summary>Shows the contents afresh.</summary>
    public virtual void ResetInventory() => Reorder(AllRuns());

    /// <returns>Whether the inventory carries one of this visualizer's tags.</returns>
    public virtual bool OnNewInventoryGenerated(InventoryModule newInventoryModule)
    {
        if (!DynamicVisualizerTags.Exists(newInventoryModule.HasVisualizerTag))
        {
            return false;
        }

        if (!Inventories.Contains(newInventoryModule))
        {
            Subscribe(newInventoryModule);
            Inventories.Add(newInventoryModule);
            Reorder(newInventoryModule.GetAllResourceEntries());
        }

        return true;
    }

    public void OnDataReload() => ResetInventory();

    protected override void OnFirstFrame() => EnableVisualizer();

    protected override void OnDestroyed() => UnsubscribeFromAll();

    protected virtual void ClearVisualizer()
    {
    }

    protected virtual void OnInventoryChange(
        InventoryModule? source, InventoryModule? destination, ResourceConfig resourceConfig, int amount)
    {
    }

    /// <summary>Takes the runs that are not shown yet: all of them on enabling and reset, or those of a newly bound inventory.</summary>
    protected virtual void Reorder(List<InventoryEntry> newEntries)
    {
    }

    private List<InventoryEntry> AllRuns() =>
        [.. Inventories.Where(inventory => inventory.IsAlive()).SelectMany(inventory => inventory.GetAllResourceEntries())];

    private void Subscribe(InventoryModule inventory)
    {
        inventory.InventoryChanged += OnInventoryChange;
        inventory.DataReloaded += OnDataReload;
    }

    private void UnsubscribeFromAll()
    {
        ResourceSystem.InventoryAdded -= OnNewInventoryGenerated;
        foreach (InventoryModule inventory in Inventories)
        {
            inventory.InventoryChanged -= OnInventoryChange;
            inventory.DataReloaded -= OnDataReload;
        }
    }
}
