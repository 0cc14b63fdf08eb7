using Trov.ItemSystem;

namespace Trov.CharacterSystem;

/// <summary>A character's slots, the points its items are held at, and the items it always has.</summary>
public sealed class EquipmentData
{
    public const string AttachmentFeatureKey = "Attachment";
    public const string TemplateFeatureKey = EquipableItemConfig.TemplateFeatureKey;
    public const string ToolTypeFeatureKey = "ToolType";

    /// <summary>The category of the slot that attacks and tools use.</summary>
    public const string WeaponCategory = "Weapon";

    public List<AttachmentEntry> AllAttachments = [];

    /// <summary>The character's controller while no item overrides it; without one, that which its animator starts with.</summary>
    public AnimatorController? DefaultAnimationOverride;

    /// <summary>Parts of the model that are switched on, rather than spawned, for items without a template.</summary>
    public List<EquipableItemBehaviour> BodyItems = [];

    /// <summary>At most one for each category: it fills the slot when nothing else does.</summary>
    public List<EquipableItem> CategoryDefaultItems = [];

    public List<EquipableItem> Tools = [];
    public List<EquipableItemSlot> EquipedItemSlots = [];
    public EquipableItem? WeaponBeforePickUpTool;
}
