namespace Trov.ItemSystem;

/// <summary>Marks an object as the visual of an item.</summary>
public sealed class EquipableItemBehaviour : Component
{
    public EquipableItem? Item;
}
