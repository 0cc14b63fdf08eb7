namespace Trov.ItemSystem;

/// <summary>All that is saved of an item. The names and the order of the fields are the stored form.</summary>
public sealed record EquipableItemState
{
    public string ConfigID = "";
    public int Level = 1;
    public EquipmentRarity Rarity;
    public bool Equipped;
}
