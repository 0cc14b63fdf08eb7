namespace Trov.CharacterSystem;

/// <summary>Lets the collider on its object pick up items.</summary>
public sealed class EquipableItemPicker : Component
{
    public required ItemInventoryModule pickTo;
}
