namespace Trov.Game;

/// <summary>The catalogue of bag items. Where two rows agree on a key, the first wins.</summary>
public sealed class ItemDatabase : Asset
{
    public required List<ItemEntry> itemEntries;

    private Dictionary<ItemType, ItemConfig>? itemDict;

    public ItemConfig? GetCardData(ItemType type)
    {
        itemDict ??= itemEntries.DistinctBy(entry => entry.type).ToDictionary(entry => entry.type, entry => entry.itemData);
        return itemDict.GetValueOrDefault(type);
    }

    public ItemConfig? GetItemConfigByID(int configID) => itemEntries.Find(entry => entry.itemData.ConfigID == configID)?.itemData;
}
