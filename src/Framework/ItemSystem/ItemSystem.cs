using System.Diagnostics.CodeAnalysis;

namespace Trov.ItemSystem;

/// <summary>The catalogue of item configurations by name. Of two with the same name, the first listed is the one.</summary>
public static class ItemSystem
{
    /// <summary>The label that puts a configuration in the catalogue.</summary>
    public const string AssetLabel = "equipItem";

    private static readonly AppLocal<Dictionary<string, EquipableItemConfig>> _configMap = new(() => []);
    private static readonly AppLocal<bool> _loaded = new();

    /// <summary>Loads the catalogue now, rather than at the first lookup.</summary>
    public static void LoadAssets()
    {
        if (_loaded.Value)
        {
            return;
        }

        foreach (EquipableItemConfig config in App.Assets.LoadLabelled<EquipableItemConfig>(AssetLabel))
        {
            _configMap.Value.TryAdd(config.Name, config);
        }

        _loaded.Value = true;
    }

    /// <exception cref="KeyNotFoundException">No item has this name.</exception>
    public static EquipableItemConfig GetConfig(string itemConfigID)
    {
        LoadAssets();
        return _configMap.Value[itemConfigID];
    }

    public static bool TryGetConfig(string itemConfigID, [NotNullWhen(true)] out EquipableItemConfig? config)
    {
        LoadAssets();
        return _configMap.Value.TryGetValue(itemConfigID, out config);
    }
}
