/*
 * Checks what PickableEquipableItemSpawner drops and which character a PickableEquipableItem ends
 * up with. The helpers at the end build a chest whose spawner has a pickup template with three
 * items, used either in turn or by weighted chance depending on the spawner's _isRandom.
 * SpawnItems returns the filled pickups, so most tests inspect those without running the scene;
 * the tests on death and on picking up need the arena to run.
 */
using Trov.ItemSystem;

namespace Trov.CharacterSystem.Tests;

/// <summary>What is dropped, and who gets it.</summary>
public sealed class ItemPickupTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// With a chance of 0 only the minimum is dropped, so 1 gives the bow and 2 adds the mace. With
    /// a chance of 1 each of the three attempts succeeds, though the minimum is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Bow")]
    [InlineData(0, 2, "Bow Mace")]
    [InlineData(1, 0, "Bow Mace Cape")]
    public void Fixed_drops_are_divine_and_come_by_attempt_as_chance_and_the_minimum_allow(float chance, int least, string expected)
    {
        PickableEquipableItemSpawner spawner = Spawner();
        (spawner._isRandom, spawner._dropChance, spawner._minDropCount, spawner._maxDropCount) = (false, chance, least, 3);

        List<PickableEquipableItem> drops = spawner.SpawnItems();

        Assert.Equal(expected.Split(' '), drops.Select(drop => drop._item.Config!.Name));
        Assert.All(drops, drop =>
        {
            Assert.Equivalent(new { ConfigID = drop._item.Config!.Name, Level = 1, Rarity = EquipmentRarity.Divine }, drop._item.State);
            Assert.Equal(drop._item.State.ConfigID, Assert.Single(drop._itemContainer.Children).Name);
        });
    }

    /// <summary>
    /// Weights of 1 and 3 give Great a quarter and Rare three quarters. If all weights are zero
    /// everything is Great, and with no weights at all everything is Normal.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 3 }, 0, 0.25, 0.75)]
    [InlineData(new float[] { 0, 0 }, 0, 1, 0)]
    [InlineData(new float[0], 1, 0, 0)]
    public void Random_drops_follow_the_rarity_weights(float[] weights, double normal, double great, double rare)
    {
        const int Drops = 600;
        PickableEquipableItemSpawner spawner = Spawner(weights);
        // Equal limits fix the count, whatever the drop chance.
        spawner._minDropCount = spawner._maxDropCount = Drops;

        List<EquipableItemState> items = spawner.SpawnItems().ConvertAll(drop => drop._item.State);

        // The position in the list is the rarity's number. A tolerance of 0.06 allows 36 of the
        // 600 drops either way.
        Assert.All([normal, great, rare], (share, rarity) =>
            Assert.Equal(share, items.Count(item => (int)item.Rarity == rarity) / (double)Drops, 0.06));
        Assert.Equal(3, items.DistinctBy(item => item.ConfigID).Count());
    }

    /// <summary>
    /// Fixed drops run out after three entries, so the fourth cannot be filled; a random pickup
    /// with no entries fails at the first.
    /// </summary>
    [Theory]
    [InlineData(false, "Bow Mace Cape", "drop 4 is left out")]
    [InlineData(true, "", "drop 1 is left out")]
    public void A_drop_that_its_pickup_cannot_fill_is_left_out_and_the_dead_still_go(bool isRandom, string expected, string logged)
    {
        _arena.ExpectError("is left out");
        HealthModule monster = Arena.Monster();
        PickableEquipableItemSpawner spawner = monster.Owner.Get<PickableEquipableItemSpawner>();
        (spawner.template, spawner._isRandom) = (Drop(isRandom ? [] : Items()), isRandom);
        (spawner._dropChance, spawner._maxDropCount) = (1, 5);

        monster.KillCharacter();
        _arena.Run(seconds: 2);

        // A failed drop must not stop the rest of the death, so the body still has to disappear.
        Assert.False(monster.Owner.IsAlive());
        Assert.Equal(expected, string.Join(' ', Arena.All<PickableEquipableItem>().Select(drop => drop._item.Config!.Name)));
        Assert.True(_arena.Logged(logged));
    }

    [Fact]
    public void A_pickup_ignores_those_without_a_picker_and_goes_to_only_one_of_two_with()
    {
        PickableEquipableItem pickup = Assert.Single(Spawner().SpawnItems());
        Arena.Monster();
        _arena.Run(0.5f);
        Assert.Equal(1, pickup.Owner.Forward.X, 0.01f);

        // Both stand 0.9 from the pickup, inside its radius of 1, so they reach it together, but
        // only one may own the item.
        SceneObject[] heroes = [Arena.Hero(new(-0.9f, 0, 0)), Arena.Hero(new(0.9f, 0, 0))];
        _arena.Run(0.1f);

        Assert.Single(heroes.SelectMany(Arena.Owned));
        Assert.False(pickup.IsAlive());
    }

    /// <summary>The weights are those of the rarities from <see cref="EquipmentRarity.Great"/> up.</summary>
    private static PickableEquipableItemSpawner Spawner(params float[] weights) =>
        new SceneObject("Chest").Add(new PickableEquipableItemSpawner { template = Drop(Items(), weights) });

    /// <summary>
    /// Each visual is an empty object named after its item, which lets a test recognise it by name.
    /// </summary>
    private static List<RandomItemEntry> Items() =>
        [.. "Bow Mace Cape".Split(' ').Select(name => new RandomItemEntry(EquipableItemConfig.GetFromName(name), new(name, _ => { })))];

    /// <summary>A pickup that chooses among the entries, or takes them in turn.</summary>
    private static Template<PickableEquipableItem> Drop(List<RandomItemEntry> entries, params float[] weights) => new("Drop", root =>
    {
        // The pickup notices characters through this trigger.
        root.Add(new SphereCollider3D { Radius = 1, IsTrigger = true });
        return root.Add(new PickableEquipableItem
        {
            _itemContainer = root.AddChild("Item"),
            _randomList = entries,
            _predefinedItems = entries,
            _rarityWeights = [.. weights.Select((weight, index) =>
                new PickableEquipableItem.RarityWeight { rarity = EquipmentRarity.Great + index, weight = weight })],
        });
    });
}
