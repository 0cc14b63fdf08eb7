namespace Trov.CharacterSystem;

/// <summary>Drops item pickups where it stands. On a character it does so when the death animation ends.</summary>
public sealed class PickableEquipableItemSpawner : Component
{
    public required Template<PickableEquipableItem> template;

    /// <summary>The chance of each attempt past the first <see cref="_minDropCount"/>, which always drop.</summary>
    public float _dropChance = 0.2f;

    public int _maxDropCount = 1;
    public int _minDropCount = 1;
    public bool _isRandom = true;

    /// <summary>
    /// A drop that the pickup has no item for is a fault of the content. It is logged and left out, so that the others drop,
    /// and a character that drops them on its death still goes.
    /// </summary>
    public List<PickableEquipableItem> SpawnItems()
    {
        var pickups = new List<PickableEquipableItem>();
        for (int attempt = 0; attempt < _maxDropCount; attempt++)
        {
            if ((Rng.Shared.NextSingle() <= _dropChance || attempt < _minDropCount) && Drop(attempt) is { } pickup)
            {
                pickups.Add(pickup);
            }
        }

        return pickups;
    }

    private PickableEquipableItem? Drop(int attempt)
    {
        PickableEquipableItem pickup = template.Spawn(Owner.Position);
        bool hasItem = _isRandom ? pickup._randomList.Count > 0 : attempt < pickup._predefinedItems.Count;
        if (!hasItem)
        {
            Log.Error($"{this}: drop {attempt + 1} is left out, since its pickup \"{template.Name}\" has no item for it.");
            pickup.Owner.Destroy();
            return null;
        }

        if (_isRandom)
        {
            pickup.SelectRandomItem();
        }
        else
        {
            pickup.SelectItemAt(attempt);
        }

        return pickup;
    }
}
