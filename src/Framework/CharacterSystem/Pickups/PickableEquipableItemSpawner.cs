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

    public List<PickableEquipableItem> SpawnItems()
    {
        var pickups = new List<PickableEquipableItem>();
        for (int attempt = 0; attempt < _maxDropCount; attempt++)
        {
            if (Rng.Shared.NextSingle() <= _dropChance || attempt < _minDropCount)
            {
                pickups.Add(Drop(attempt));
            }
        }

        return pickups;
    }

    private PickableEquipableItem Drop(int attempt)
    {
        PickableEquipableItem pickup = template.Spawn(Owner.Position);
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
