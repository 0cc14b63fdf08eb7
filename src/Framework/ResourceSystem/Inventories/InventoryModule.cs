using Trov.EffectsSystem;

namespace Trov.ResourceSystem;

/// <summary>
/// Holds resources as an ordered list of runs: a backpack, a stockpile, the wood in a tree.
/// An operation that is refused returns false, changes nothing and raises nothing; a dry run only asks.
/// </summary>
public partial class InventoryModule : Component, IStatsHolder
{
    /// <summary>Refuses every add.</summary>
    public bool inputLock;

    /// <summary>Refuses every removal.</summary>
    public bool outputLock;

    /// <summary>Stays registered through <see cref="ResourceSystem.Clear"/>.</summary>
    public bool globalInventory;

    public InventoryData? data;

    public event InventoryChangedHandler? InventoryChanged;

    public event Action? DataReloaded;

    public InventoryData Data => data ??= new InventoryData();

    public string Id
    {
        get => Data.InventoryName;
        set => Data.InventoryName = value;
    }

    public bool HasVisualizerTag(string tag) => Data.DynamicVisualizerTags.Contains(tag);

    /// <summary>The live list of runs, oldest first.</summary>
    public List<InventoryEntry> GetAllResourceEntries() => Data.AllResources;

    /// <summary>The resource of the oldest run.</summary>
    public ResourceConfig? GetFirstEntry() => Data.AllResources is [{ Amount: > 0 } run, ..] ? run.ResourceConfig : null;

    /// <summary>The resource of the newest run.</summary>
    public ResourceConfig? GetLastEntry() => Data.AllResources is [.., { Amount: > 0 } run] ? run.ResourceConfig : null;

    public List<ResourceConfig> GetAllowedResourceConfigs() => Data.AllowedResourcesGetter;

    public bool AllowsResource(ResourceConfig resourceConfig) => Data.AllowedResourcesGetter.Contains(resourceConfig);

    public bool AllowsAll(List<ResourceConfig> resourceConfigs) => resourceConfigs.TrueForAll(AllowsResource);

    public void AddAllowedResource(ResourceConfig config)
    {
        if (!AllowsResource(config))
        {
            Data.AllowedResourcesGetter.Add(config);
        }
    }

    /// <summary>Allows nothing until resources are allowed again one by one.</summary>
    public void ResetAllowedResources() => Data.AllowedResourcesGetter.Clear();

    public void ReloadData()
    {
        Load();
        Listeners.Tell(this, DataReloaded);
    }

    protected override void OnCreated()
    {
        Load();

        // First in line, so that a change is saved whatever the other listeners make of it.
        InventoryChangedHandler save = (_, _, _, _) => Data.SaveData();
        InventoryChanged = save + InventoryChanged;
        ResourceSystem.RegisterInventoryModule(this);
    }

    protected override void OnDestroyed() => ResourceSystem.UnregisterInventoryModule(this);

    private void Load()
    {
        Data.LoadData();
        InitializeAmountCacheMap();
        MarkAllCachesDirty();
    }
}
