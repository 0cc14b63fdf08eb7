using Trov.ItemSystem;

namespace Trov.CharacterSystem;

/// <summary>The items a character owns, oldest first. What is authored here is what it starts with when nothing is saved.</summary>
public sealed class ItemInventoryData
{
    public List<EquipableItem> EquipableItemInventory = [];
}
