namespace Trov.Game;

/// <summary>The catalogue of bag items. Where two rows agree on a key, the first wins. A row without a configuration counts for none.</summary>
public sealed class ItemDatabase : Asset
{
    public required List<ItemEntry> itemEntries;

    private Dictionary<ItemType, ItemConfig>? itemDict;

    public ItemConfig? GetCardData(ItemType type)
    {
        if (itemDict is null)
        {
            itemDict = [];
            foreach (ItemEntry? entry in itemEntries)
            {
                if (entry?.itemData is { } config)
                {
                    itemDict.TryAdd(entry.type, config);
                }
            }
        }

        return itemDict.GetValueOrDefault(type);
    }

    public ItemConfig? GetItemConfigByID(int configID) =>
        itemEntries.Find(entry => entry?.itemData?.ConfigID == configID)?.itemData;
}
