using Trov.ItemSystem;

namespace Trov.CharacterSystem;

public sealed partial class EquipmentModule
{
    /// <summary>A tool was taken into the hand (true) or dropped (false).</summary>
    public event Action<bool>? ToolPickedStateChanged;

    /// <summary>The weapon that dropping the tool in the hand would bring back.</summary>
    internal EquipableItem? WeaponSetAside => data.WeaponBeforePickUpTool is { } weapon && HoldsTool ? weapon : null;

    private bool HoldsTool => ItemInHand is { } held && IsTool(held);

    /// <summary>What the weapon slot holds, if that can be seen.</summary>
    private EquipableItem? ItemInHand =>
        GetSlotItemBehaviourByCategory(EquipmentData.WeaponCategory) is null ? null : GetSlotByCategory(EquipmentData.WeaponCategory).Item;

    public bool HasTool(string toolType) => FindTool(toolType) is not null;

    /// <summary>Swaps the weapon for a tool until <see cref="DropTool"/>.</summary>
    public void PickUpTool(string toolType)
    {
        if (FindTool(toolType) is not { State.Equipped: false } tool)
        {
            return;
        }

        if (ItemInHand is { } held && !IsTool(held))
        {
            data.WeaponBeforePickUpTool = held;
        }

        AddItemToFirstAvailableSlot(tool, forced: true);
        Listeners.Tell(this, ToolPickedStateChanged, true);
    }

    /// <summary>Puts the tool away, and takes up the weapon held before it or else the default one.</summary>
    public void DropTool()
    {
        if (!HoldsTool)
        {
            return;
        }

        if (data.WeaponBeforePickUpTool is { Config: not null } weapon)
        {
            AddItemToFirstAvailableSlot(weapon, forced: true);
            data.WeaponBeforePickUpTool = null;
        }
        else
        {
            RemoveItemFromSlot(GetSlotByCategory(EquipmentData.WeaponCategory), replaceWithDefault: true);
        }

        Listeners.Tell(this, ToolPickedStateChanged, false);
    }

    private static bool IsTool(EquipableItem item) => item.Config?.HasFeature(EquipmentData.ToolTypeFeatureKey) ?? false;

    private EquipableItem? FindTool(string toolType)
    {
        foreach (EquipableItem tool in data.Tools)
        {
            if (tool.Config?.GetFeatureValue(EquipmentData.ToolTypeFeatureKey, EquipableItemConfig.DefaultLevel) == toolType)
            {
                return tool;
            }
        }

        return null;
    }
}
