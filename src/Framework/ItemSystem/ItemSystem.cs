namespace Trov.ItemSystem;

/// <summary>Where item configurations are found by name.</summary>
public static class ItemSystem
{
    /// <summary>The label that puts a configuration in the catalogue.</summary>
    public const string ItemLabel = "equipItem";

    private static readonly AppLocal<Catalogue<EquipableItemConfig>> CatalogueSlot = new(() => new(ItemLabel));

    /// <summary>Reads the catalogue now, rather than at the first lookup.</summary>
    public static void LoadAssets() => CatalogueSlot.Value.Load();

    /// <exception cref="KeyNotFoundException">The catalogue has no item of that name.</exception>
    public static EquipableItemConfig GetConfig(string itemConfigID) => CatalogueSlot.Value.ByName[itemConfigID];

    public static bool HasConfig(string itemConfigID) => CatalogueSlot.Value.ByName.ContainsKey(itemConfigID);
}
