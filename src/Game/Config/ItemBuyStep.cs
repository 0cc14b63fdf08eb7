using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>The cards that one summon puts in the row.</summary>
public sealed class ItemBuyStep
{
    [MinLength(1, ErrorMessage = "expected at least one card.")]
    public required List<ItemBuyEntry> cardEntries;

    /// <summary>The cards in order, without those whose kind the database lacks.</summary>
    public List<(ItemConfig config, int level)> GetCardDatas(ItemDatabase database)
    {
        var cards = new List<(ItemConfig, int)>();
        foreach (ItemBuyEntry? entry in cardEntries)
        {
            if (entry is not null && database.GetCardData(entry.itemType) is { } config)
            {
                cards.Add((config, entry.level));
            }
        }

        return cards;
    }
}
