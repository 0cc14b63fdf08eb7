namespace Trov.ItemSystem;

/// <summary>How rare an item is, lowest first. Saved items hold the numbers.</summary>
public enum EquipmentRarity
{
    Normal = 0,
    Great = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    Divine = 5,
}
