namespace Trov.ResourceSystem;

/// <summary>
/// Shows each unit of its inventories as an object in a slot. Added units appear, removed ones shrink away,
/// and transferred ones fly to the visualizer of their new inventory.
/// </summary>
public partial class WorldInventoryVisualizer : BaseInventoryVisualizer
{
    /// <summary>The places of the units, in order. Units beyond the last sit at the visualizer itself.</summary>
    public List<SceneObject> _resourceSlots = [];

    /// <summary>The most units that one change shows; 0 or less shows all.</summary>
    public int _limitVisualAmountPerTransaction = -1;

    /// <summary>Gives the unit and the number now held, which is -1 for a visualizer that holds none by design.</summary>
    public event Action<ResourceBehaviour, float>? ResourceAdded;

    /// <inheritdoc cref="ResourceAdded"/>
    public event Action<ResourceBehaviour?, float>? ResourceRemoved;

    public event Action<ResourceBehaviour>? ResourceAddAnimFinished;

    public event Action<ResourceBehaviour?>? ResourceRemoveAnimFinished;

    public override void EnableVisualizer()
    {
        base.EnableVisualizer();
        foreach (InventoryModule inventory in Inventories)
        {
            Claim(inventory);
        }
    }

    public override void DisableVisualizer()
    {
        GiveUpClaims();
        base.DisableVisualizer();
    }

    public override void ResetInventory()
    {
        ClearResources(useAnimation: false, hideOnly: false);
        base.ResetInventory();
    }

    /// <returns>Whether this visualizer now receives the units sent to the inventory.</returns>
    public override bool OnNewInventoryGenerated(InventoryModule newInventoryModule) =>
        base.OnNewInventoryGenerated(newInventoryModule) && Claim(newInventoryModule);

    /// <summary>Lets a subclass show that the inventory is full.</summary>
    public virtual void ToggleMax(bool on, object key)
    {
    }

    protected override void OnDestroyed()
    {
        GiveUpClaims();
        base.OnDestroyed();

        // Units that are still fading will ask for the others to be seated again, in slots that are gone by then.
        _resources.Clear();
    }

    protected override void ClearVisualizer() => ClearResources(useAnimation: false, hideOnly: false);

    protected override void Reorder(List<InventoryEntry> newEntries)
    {
        foreach (InventoryEntry run in newEntries)
        {
            for (int i = 0; i < run.Amount; i++)
            {
                AddResourceByConfig(run.ResourceConfig);
            }
        }
    }

    protected override void OnInventoryChange(
        InventoryModule? source, InventoryModule? destination, ResourceConfig resourceConfig, int amount)
    {
        int shown = _limitVisualAmountPerTransaction > 0 ? Math.Min(amount, _limitVisualAmountPerTransaction) : amount;
        for (int i = 0; i < shown; i++)
        {
            if (source is null)
            {
                AddResourceByConfig(resourceConfig);
            }
            else if (destination is not null && Inventories.Contains(destination))
            {
                // Both ends hear of a transfer. The receiving end does nothing when its units arrive by a send, but with
                // nobody to receive them, none is sent: they appear here, while the sending end shrinks its own away.
                if (!Inventories.Contains(source) && !ResourceSystem.VisualizerInventoryMap.ContainsKey(destination))
                {
                    AddResourceByConfig(resourceConfig);
                }
            }
            else if (destination is null || !ResourceSystem.VisualizerInventoryMap.TryGetValue(destination, out var receiver))
            {
                RemoveResourceByConfig(resourceConfig);
            }
            else
            {
                SendResourceTo(resourceConfig, receiver);
            }
        }
    }

    protected void DispatchResourceAddedEvent(ResourceBehaviour unit, float count) => Listeners.Tell(this, ResourceAdded, unit, count);

    protected void DispatchResourceRemovedEvent(ResourceBehaviour? unit, float count) => Listeners.Tell(this, ResourceRemoved, unit, count);

    protected void DispatchResourceAddAnimFinishedEvent(ResourceBehaviour unit) => Listeners.Tell(this, ResourceAddAnimFinished, unit);

    protected void DispatchResourceRemoveAnimFinishedEvent(ResourceBehaviour? unit) => Listeners.Tell(this, ResourceRemoveAnimFinished, unit);

    private bool Claim(InventoryModule inventory)
    {
        if (ResourceSystem.VisualizerInventoryMap.TryAdd(inventory, this) || ResourceSystem.VisualizerInventoryMap[inventory] == this)
        {
            return true;
        }

        Log.Error($"{this}: This Inventory({inventory.Owner.Name}) has more than one world inventory visualizer");
        return false;
    }

    private void GiveUpClaims()
    {
        foreach (InventoryModule inventory in Inventories)
        {
            if (ResourceSystem.VisualizerInventoryMap.GetValueOrDefault(inventory) == this)
            {
                ResourceSystem.VisualizerInventoryMap.Remove(inventory);
            }
        }
    }
}
