using Newtonsoft.Json;
using Trov.ItemSystem;
using Trov.ResourceSystem;

namespace Trov.CharacterSystem;

/// <summary>The items a character owns, kept across launches under its <see cref="CharacterMain.CharacterID"/>.</summary>
public sealed class ItemInventoryModule : BaseCharacterModule
{
    private const string KeySuffix = ":InventoryModule:EquipableItems";

    public ItemInventoryData data = new();
    public bool _clearInventoryOnStart;

    /// <summary>Saved items that the catalogue lacks. They are saved again, in case a later version brings them back.</summary>
    private readonly List<EquipableItemState> _unknownItems = [];

    private CharacterMain _characterMain = null!;
    private EquipmentModule? _equipmentModule;

    public event Action<EquipableItem>? ItemAdded;

    public override int InitOrder => 10;

    private string? SaveKey => string.IsNullOrEmpty(_characterMain.CharacterID) ? null : _characterMain.CharacterID + KeySuffix;

    public override void Init()
    {
        _characterMain = Owner.Get<CharacterMain>();
        LoadModule();
        if (_clearInventoryOnStart)
        {
            RemoveAllItems();
        }

        _equipmentModule = Owner.Find<EquipmentModule>();
        _equipmentModule?.EquipmentChanged += SaveModule;
    }

    /// <summary>The list itself, not a copy.</summary>
    public List<EquipableItem> GetAllInventoryItems() => data.EquipableItemInventory;

    public List<EquipableItem> GetEquippedItems() => data.EquipableItemInventory.FindAll(item => item.State.Equipped);

    /// <summary>For <paramref name="equipIfSlotEmpty"/>, a slot that holds only its category's default counts as empty.</summary>
    public void AddItem(EquipableItem equipableItem, bool equipIfSlotEmpty)
    {
        data.EquipableItemInventory.Add(equipableItem);
        if (equipIfSlotEmpty && !GetEquippedItems().Exists(item => item.Config?.CategoryName == equipableItem.Config?.CategoryName))
        {
            _equipmentModule?.AddItemToFirstAvailableSlot(equipableItem, forced: true);
        }

        SaveModule();
        Listeners.Tell(this, ItemAdded, equipableItem);
    }

    /// <summary>Removing an item does not unequip it.</summary>
    public void RemoveItems(List<EquipableItem> removedItems)
    {
        // A copy, since the caller may hand in the inventory's own list.
        foreach (EquipableItem item in removedItems.ToArray())
        {
            data.EquipableItemInventory.Remove(item);
        }

        SaveModule();
    }

    public void RemoveAllItems()
    {
        data.EquipableItemInventory.Clear();
        SaveModule();
    }

    private static bool AreSound(List<EquipableItemState> states) => states.TrueForAll(state => state?.IsReachable() ?? false);

    private void LoadModule()
    {
        if (SaveKey is not { } key || SavedList.Read<EquipableItemState>(key, AreSound) is not { } states)
        {
            foreach (EquipableItem item in data.EquipableItemInventory)
            {
                item.Config = Items.GetConfig(item.State.ConfigID);
            }

            SaveModule();
            return;
        }

        data.EquipableItemInventory = [];
        foreach (EquipableItemState state in states)
        {
            if (Items.HasConfig(state.ConfigID))
            {
                data.EquipableItemInventory.Add(new EquipableItem(Items.GetConfig(state.ConfigID), state));
            }
            else
            {
                Log.Warning($"\"{key}\" holds the unknown item \"{state.ConfigID}\". It stays saved, but is left out of play.");
                _unknownItems.Add(state);
            }
        }
    }

    /// <summary>A tool in the hand is not saved, so the weapon that it stands in for is what the next launch equips.</summary>
    private EquipableItemState StateToSave(EquipableItem item) =>
        item == _equipmentModule?.WeaponSetAside ? item.State with { Equipped = true } : item.State;

    private void SaveModule()
    {
        if (SaveKey is { } key)
        {
            IEnumerable<EquipableItemState> states = data.EquipableItemInventory.Select(StateToSave).Concat(_unknownItems);
            App.Preferences.SetString(key, JsonConvert.SerializeObject(states));
        }
    }
}
