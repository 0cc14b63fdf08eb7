using Trov.EffectsSystem;
using Trov.Utils;

namespace Trov.ResourceSystem;

/// <summary>What an inventory accepts, how much it can hold, and what it holds.</summary>
public sealed partial class InventoryData : IStatsHolder
{
    /// <summary>Keeps the runs between launches, under <see cref="InventoryName"/>.</summary>
    public bool StoreState;

    public string InventoryName = "";

    /// <summary>Nothing else can be added or removed.</summary>
    public List<AssetReferenceResourceConfig> AllowedResourceRefs = [];

    /// <summary>The tags by which the registry finds the inventory.</summary>
    public List<string> DynamicVisualizerTags = [];

    /// <summary>Room for all resources together: none until it is set, and without limit at -1.</summary>
    public LevelStat GlobalCapacity = new();

    /// <summary>By resource name. A resource listed here is not held to <see cref="GlobalCapacity"/>.</summary>
    public Dictionary<string, LevelStat> ResourceCapacities = [];

    /// <summary>The runs, oldest first.</summary>
    public List<InventoryEntry> AllResources = [];

    internal Dictionary<ResourceConfig, CacheField<int>> AmountCacheMap = [];
    internal CacheField<int> AvailableCapacityCache;
    internal CacheField<int> CapacityCache;
    internal CacheField<int> OccupiedCapacityCache;

    private List<ResourceConfig>? _allowedResources;

    /// <summary>The live list of allowed resources. The references are resolved into it only once.</summary>
    public List<ResourceConfig> AllowedResourcesGetter =>
        _allowedResources ??= [.. AllowedResourceRefs.Select(AddressableHelper.GetAsset).OfType<ResourceConfig>().Distinct()];
}
