namespace Trov.Game;

/// <summary>One row of the item database.</summary>
public sealed class ItemEntry
{
    public required ItemType type;
    public required ItemConfig itemData;
}
