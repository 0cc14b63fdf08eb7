namespace Trov.Game;

/// <summary>One card of a summon. Levels count from 0.</summary>
public sealed class ItemBuyEntry
{
    public required ItemType itemType;
    public int level;
}
