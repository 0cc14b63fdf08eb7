/*
 * Keeps what a character wears, by slot, in step with each item's Equipped flag, effects and
 * visual. Equipping goes through AddItemToSlot, which first empties the slot through
 * RemoveItemFromSlot and then fills it; removal may in turn call back to put in the category's
 * default. The inventory module saves on EquipmentChanged, so flags and slots must be up to date
 * before the event is raised. Init needs the inventory to be loaded already.
 */
using Trov.ItemSystem;

namespace Trov.CharacterSystem;

/// <summary>A character's slots, one for each category of item. An item in its slot is seen, and changes the character's stats.</summary>
public sealed partial class EquipmentModule : BaseCharacterModule
{
    public EquipmentData data = new();

    private CharacterMain _characterMain = null!;
    private ItemInventoryModule _itemInventory = null!;
    private Animator? _animator;
    private Dictionary<string, SceneObject>? _transformsByAttackmentTypeMap;
    private Dictionary<string, EquipableItemSlot>? _slotsByCategoryNameMap;

    /// <summary>A replacement raises it three times: as the old item leaves, after that, and once the new one is in.</summary>
    public event Action? EquipmentChanged;

    /// <summary>
    /// Has to come after the inventory's 10, since Init reads the equipped items that it loaded.
    /// </summary>
    public override int InitOrder => 50;

    public override void Init()
    {
        _characterMain = Owner.Get<CharacterMain>();
        _itemInventory = Owner.Get<ItemInventoryModule>();
        _animator = Owner.Find<Animator>();
        // Read before anything is equipped, or an item's override would be taken for the default.
        data.DefaultAnimationOverride ??= _animator?.Controller;
        UseController(data.DefaultAnimationOverride);

        foreach (EquipableItem item in data.CategoryDefaultItems)
        {
            AddItemToFirstAvailableSlot(item, forced: true);
        }

        // Forced, so these push out the defaults just placed. Of two equipped items in one
        // category the later wins, and the earlier loses its flag. The list is a fresh one, so
        // changing flags here does not disturb the loop.
        foreach (EquipableItem item in _itemInventory.GetEquippedItems())
        {
            AddItemToFirstAvailableSlot(item, forced: true);
        }

        Listeners.Tell(this, EquipmentChanged);
        AddDefaultItems();
    }

    public ItemInventoryModule GetItemInventory() => _itemInventory;

    public bool IsDefault(EquipableItem item) => data.CategoryDefaultItems.Contains(item);

    /// <exception cref="KeyNotFoundException">The character has no such point.</exception>
    public SceneObject GetAttachmentTransform(string attachmentID)
    {
        _transformsByAttackmentTypeMap ??= data.AllAttachments.ToDictionary(each => each.AttachmentID, each => each.AttachmentTransform);
        return _transformsByAttackmentTypeMap[attachmentID];
    }

    /// <exception cref="KeyNotFoundException">The character has no such slot.</exception>
    public EquipableItemSlot GetSlotByCategory(string categoryName)
    {
        // Built on first use and then kept: slots added to the list later are not found here, and
        // two slots of one category make it throw.
        _slotsByCategoryNameMap ??= data.EquipedItemSlots.ToDictionary(slot => slot.AllowedCategoryName);
        return _slotsByCategoryNameMap[categoryName];
    }

    /// <summary>
    /// Null for an empty slot, an item without a config, or a visual that is missing or destroyed.
    /// </summary>
    public EquipableItemBehaviour? GetSlotItemBehaviourByCategory(string categoryName) =>
        GetSlotByCategory(categoryName).Item is { Config: not null } item ? item.ItemBehaviour.IfAlive() : null;

    /// <summary>The items in the slots that have the feature, or all of them for an empty key.</summary>
    public List<EquipableItem> GetAllEquippedItems(string featureKey)
    {
        var items = new List<EquipableItem>();
        foreach (EquipableItemSlot slot in data.EquipedItemSlots)
        {
            if (slot.Item is { Config: { } config } item && (featureKey.Length == 0 || config.HasFeature(featureKey)))
            {
                items.Add(item);
            }
        }

        return items;
    }

    /// <summary>Equips the item in a slot of its category; an occupied one only when <paramref name="forced"/>.</summary>
    public bool AddItemToSlot(EquipableItemSlot slot, EquipableItem item, bool forced)
    {
        if (item.Config is not { } config || config.CategoryName != slot.AllowedCategoryName)
        {
            Log.Warning($"Slot does not allow this item category (Slot Category Name: {slot.AllowedCategoryName}) "
                + $"(Item Category Name: {item.Config?.CategoryName}) (Character: {Owner.Name})");
            return false;
        }

        if (!forced && slot.Item is not null)
        {
            return false;
        }

        // No default is asked for, as it would be put on only to be replaced at once. The result
        // is false for an empty slot, which then raises the event just once, when filled.
        if (RemoveItemFromSlot(slot, replaceWithDefault: false))
        {
            Listeners.Tell(this, EquipmentChanged);
        }

        slot.Item = item;
        GenerateSlotItemObject(item, config);
        // Set before the event, so that the inventory's save records the item as equipped.
        item.State.Equipped = true;
        Listeners.Tell(this, EquipmentChanged);
        return true;
    }

    public bool AddItemToFirstAvailableSlot(EquipableItem item, bool forced)
    {
        string? category = item.Config?.CategoryName;
        // Searches the list rather than the map, so a missing category gives a warning instead of
        // an exception. Unless forced, an occupied slot ends in that same warning.
        if (data.EquipedItemSlots.Find(each => each.AllowedCategoryName == category && (forced || each.Item is null)) is { } slot)
        {
            return AddItemToSlot(slot, item, forced);
        }

        Log.Warning($"There is no slot in this character that allows this item category. (ConfigID: {item.Config?.Name}) "
            + $"(CategoryName: {category}) (Character: {Owner.Name})");
        return false;
    }

    /// <summary>Empties the slot. A default that is taken out is not put back, even with <paramref name="replaceWithDefault"/>.</summary>
    public bool RemoveItemFromSlot(EquipableItemSlot slot, bool replaceWithDefault)
    {
        // An item without a config counts as nothing to remove and stays in the slot.
        if (slot.Item is not { Config: { } config } item)
        {
            return false;
        }

        item.State.Equipped = false;
        DestroySlotItemObject(item, config);
        slot.Item = null;
        Listeners.Tell(this, EquipmentChanged);

        // Compared by config name, so taking out another copy of the default also leaves the slot
        // empty. Otherwise listeners hear twice: once for the emptied slot, once for the default.
        if (replaceWithDefault && FindDefaultItem(slot) is { } fallback && fallback.Config?.Name != config.Name)
        {
            AddItemToSlot(slot, fallback, forced: true);
        }

        return true;
    }

    private void AddDefaultItems()
    {
        foreach (EquipableItemSlot slot in data.EquipedItemSlots)
        {
            // Also replaces an item that has no config.
            if (slot.Item?.Config is null && FindDefaultItem(slot) is { } fallback)
            {
                AddItemToSlot(slot, fallback, forced: true);
            }
        }
    }

    private EquipableItem? FindDefaultItem(EquipableItemSlot slot) =>
        data.CategoryDefaultItems.Find(item => item.Config?.CategoryName == slot.AllowedCategoryName);
}
