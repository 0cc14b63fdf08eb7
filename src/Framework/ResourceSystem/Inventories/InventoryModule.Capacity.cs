using System.Globalization;
using Trov.EffectsSystem;
using Trov.Utils;

namespace Trov.ResourceSystem;

public partial class InventoryModule
{
    /// <summary>The global capacity of an inventory that is never full.</summary>
    public const int Unlimited = -1;

    /// <summary>The global capacity. A change to its stat shows once the caches are next marked dirty.</summary>
    public int Capacity => Read(ref Data.CapacityCache, static inventory => Round(inventory.Data.GlobalCapacity));

    public int OccupiedCapacity => Read(ref Data.OccupiedCapacityCache, static inventory => inventory.SumRuns(resource: null));

    /// <summary>Negative when the inventory holds more than it should.</summary>
    public int AvailableCapacity => Read(
        ref Data.AvailableCapacityCache,
        static inventory => inventory.Capacity == Unlimited ? int.MaxValue : inventory.Capacity - inventory.OccupiedCapacity);

    private static CacheField<int> Stale => new() { Dirty = true };

    /// <summary>0 for a resource that the inventory does not count because it does not allow it.</summary>
    public int GetAmount(ResourceConfig resourceConfig)
    {
        if (Data.AmountCacheMap.TryGetValue(resourceConfig, out CacheField<int> cache) && cache.Dirty)
        {
            Data.AmountCacheMap[resourceConfig] = cache = new CacheField<int> { Value = SumRuns(resourceConfig) };
        }

        return cache.Value;
    }

    /// <inheritdoc cref="GetAmount"/>
    public int ResourceAmount(ResourceConfig resource) => GetAmount(resource);

    public int ResourceCapacity(ResourceConfig resource) =>
        Data.ResourceCapacities.TryGetValue(resource.Name, out LevelStat? stat) ? Round(stat) : Capacity;

    public int ResourceAvailableCapacity(ResourceConfig resource) =>
        Data.ResourceCapacities.ContainsKey(resource.Name) ? ResourceCapacity(resource) - ResourceAmount(resource) : AvailableCapacity;

    public bool HasAvailableCapacityFor(ResourceConfig resource, int amount) => ResourceAvailableCapacity(resource) >= amount;

    public bool HasAvailableCapacityFor(int amount) => AvailableCapacity >= amount;

    public void SetGlobalCapacity(int newCapacity)
    {
        SetFormula(Data.GlobalCapacity, newCapacity);
        MarkAllCachesDirty();
    }

    public void SetResourceCapacity(string resourceId, int newCapacity)
    {
        if (!Data.ResourceCapacities.TryGetValue(resourceId, out LevelStat? stat))
        {
            Data.ResourceCapacities[resourceId] = stat = new LevelStat();
        }

        SetFormula(stat, newCapacity);
    }

    /// <summary>Counts afresh exactly the resources that are allowed now.</summary>
    public void InitializeAmountCacheMap() =>
        Data.AmountCacheMap = Data.AllowedResourcesGetter.ToDictionary(resource => resource, _ => Stale);

    public void MarkAllCachesDirty() => Data.AvailableCapacityCache = Data.CapacityCache = Data.OccupiedCapacityCache = Stale;

    private static int Round(LevelStat stat) => (int)MathF.Round((float)stat.Value, MidpointRounding.ToEven);

    private static void SetFormula(LevelStat stat, int value)
    {
        stat._formula = value.ToString(CultureInfo.InvariantCulture);
        stat.SetDirty(forceUpdate: true);
    }

    private int Read(ref CacheField<int> cache, Func<InventoryModule, int> compute)
    {
        if (cache.Dirty)
        {
            cache = new CacheField<int> { Value = compute(this) };
        }

        return cache.Value;
    }

    /// <summary>The units of one resource, or of all.</summary>
    private int SumRuns(ResourceConfig? resource)
    {
        int sum = 0;
        foreach (InventoryEntry run in Data.AllResources)
        {
            if (resource is null || run.ResourceConfig == resource)
            {
                sum += run.Amount;
            }
        }

        return sum;
    }
}
