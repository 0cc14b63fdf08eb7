namespace Trov.ResourceSystem;

/// <summary>Where resources are found by name, inventories by tag, and world visualizers by the inventory they show.</summary>
/// <remarks>
/// From another <c>Trov</c> namespace this name means the namespace. There, use the framework's alias <c>Resources</c>,
/// or put <c>using Trov.ResourceSystem;</c> below the file's namespace line.
/// </remarks>
public static partial class ResourceSystem
{
    public const string ResourceLabel = "resource";
    public const string StackingConfigPath = "DefaultStackingConfig";

    private static readonly AppLocal<GameInventoryContainer> _gameInventoryContainer = new(() => new GameInventoryContainer());
    private static readonly AppLocal<Catalogue<ResourceConfig>> CatalogueSlot = new(() => new(ResourceLabel));
    private static readonly AppLocal<Func<InventoryModule, bool>?> InventoryAddedSlot = new();
    private static readonly AppLocal<Action?> ResetSlot = new();
    private static readonly AppLocal<Dictionary<InventoryModule, WorldInventoryVisualizer>> VisualizersSlot = new(() => []);
    private static readonly AppLocal<StackingConfig> StackingSlot = new(() => App.Assets.Load<StackingConfig>(StackingConfigPath));

    /// <summary>An inventory has registered for the first time. What the listeners answer is ignored.</summary>
    public static event Func<InventoryModule, bool>? InventoryAdded
    {
        add => InventoryAddedSlot.Value += value;
        remove => InventoryAddedSlot.Value -= value;
    }

    public static event Action? ResourceSystemReset
    {
        add => ResetSlot.Value += value;
        remove => ResetSlot.Value -= value;
    }

    /// <summary>For each inventory, the one visualizer that the units sent to it fly to.</summary>
    public static Dictionary<InventoryModule, WorldInventoryVisualizer> VisualizerInventoryMap => VisualizersSlot.Value;

    public static ref StackingConfig StackingConfig => ref StackingSlot.Value;

    /// <exception cref="KeyNotFoundException">The catalogue has no resource of that name.</exception>
    public static ResourceConfig GetConfig(string resourceConfigID) => CatalogueSlot.Value.ByName[resourceConfigID];

    public static bool HasConfig(string resourceConfigID) => CatalogueSlot.Value.ByName.ContainsKey(resourceConfigID);

    /// <summary>Reads the catalogue now, rather than at the first lookup.</summary>
    public static void LoadResourceAssets() => CatalogueSlot.Value.Load();

    public static void RegisterInventoryModule(InventoryModule newInventoryModule)
    {
        if (_gameInventoryContainer.Value.AddNewInventoryModule(newInventoryModule))
        {
            Listeners.Tell(newInventoryModule, InventoryAddedSlot.Value, newInventoryModule, static (listener, added) => listener(added));
        }
    }

    /// <summary>A new list, in order of registration.</summary>
    public static List<InventoryModule> GetInventoriesByTag(string? tag) => _gameInventoryContainer.Value.GetInventoriesByTag(tag);

    /// <summary>The inventories of each of the visualizer's tags in turn, so one that carries two of them is listed twice.</summary>
    public static List<InventoryModule> GetVisualizerDynamicInventories(BaseInventoryVisualizer newVisualizationModule) =>
        [.. newVisualizationModule.DynamicVisualizerTags.SelectMany(GetInventoriesByTag)];

    /// <summary>Forgets every visualizer, and every inventory that is not global.</summary>
    public static void Clear()
    {
        VisualizerInventoryMap.Clear();
        _gameInventoryContainer.Value.Clear();
        Listeners.Tell(nameof(ResourceSystem), ResetSlot.Value);
    }

    internal static void UnregisterInventoryModule(InventoryModule inventory)
    {
        _gameInventoryContainer.Value.Remove(inventory);
        VisualizerInventoryMap.Remove(inventory);
    }
}
