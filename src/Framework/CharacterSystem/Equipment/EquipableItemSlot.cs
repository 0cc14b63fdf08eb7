using Trov.ItemSystem;

namespace Trov.CharacterSystem;

/// <summary>Room for one equipped item of one category.</summary>
public sealed class EquipableItemSlot
{
    public required string AllowedCategoryName;
    public EquipableItem? Item;
}
