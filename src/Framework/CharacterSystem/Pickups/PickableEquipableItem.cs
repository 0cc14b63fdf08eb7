using Trov.ItemSystem;
using Trov.Utils;

namespace Trov.CharacterSystem;

/// <summary>An item lying in the world, spinning until an <see cref="EquipableItemPicker"/> touches it.</summary>
public sealed class PickableEquipableItem : Component, ITriggerHandler
{
    private const float SpinDegreesPerSecond = 180;

    public EquipableItem _item = new();

    /// <summary>Where the chosen item's look is spawned.</summary>
    public required SceneObject _itemContainer;

    public List<RandomItemEntry> _randomList = [];
    public List<RarityWeight> _rarityWeights = [];

    /// <summary>The items of a spawner that is not random, by the number of its attempt.</summary>
    public List<RandomItemEntry> _predefinedItems = [];

    private bool _isTaken;

    public void SelectItemAt(int index) => Select(_predefinedItems[index], EquipmentRarity.Divine);

    public void SelectRandomItem()
    {
        EquipmentRarity rarity = DrawRarity();
        Select(_randomList.GetRandom(), rarity);
    }

    void ITriggerHandler.OnContactBegan(Collider3D other)
    {
        // Destruction waits for the frame's end, and one step can bring several pickers.
        if (!_isTaken && other.Owner.Find<EquipableItemPicker>() is { } picker)
        {
            _isTaken = true;
            picker.pickTo.AddItem(_item, equipIfSlotEmpty: true);
            Owner.Destroy();
        }
    }

    protected override void OnFrame() =>
        Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * Geometry.Euler(0, SpinDegreesPerSecond * Time.Delta, 0));

    private void Select(RandomItemEntry entry, EquipmentRarity rarity)
    {
        _item.Config = entry.config;
        _item.State = new EquipableItemState { ConfigID = entry.config.Name, Rarity = rarity };
        entry.Template.Spawn(_itemContainer);
    }

    private EquipmentRarity DrawRarity()
    {
        float draw = Rng.Shared.Between(0, _rarityWeights.Sum(entry => entry.weight));
        float runningSum = 0;
        foreach (RarityWeight entry in _rarityWeights)
        {
            runningSum += entry.weight;
            if (runningSum >= draw)
            {
                return entry.rarity;
            }
        }

        return EquipmentRarity.Normal;
    }

    /// <summary>How likely a rarity is, against the others.</summary>
    public sealed class RarityWeight
    {
        public EquipmentRarity rarity;
        public float weight;
    }
}
