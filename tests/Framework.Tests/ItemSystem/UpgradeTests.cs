/*
 * Checks that upgrading an item takes its costs from tagged inventories or from a map of
 * resources, and that refunds give back what was paid. The item is never handed an inventory: each
 * cost has a type, the pairs turn that type into a tag, and the inventory bearing the tag pays.
 * Every operation is all or nothing, so the tests compare both the contents and the level after a
 * refusal. Item builds the item under test with costs that double at each level.
 */
using Trov.ResourceSystem;
using Trov.ResourceSystem.Tests;
using static Trov.ItemSystem.EquipableItemConfig;

namespace Trov.ItemSystem.Tests;

/// <summary>Paying for levels, and getting the payment back.</summary>
public sealed class UpgradeTests : IDisposable
{
    /// <summary>
    /// Token costs go to the purse and resource costs to the bag; a test drops a pair to leave one
    /// type without an inventory.
    /// </summary>
    private static readonly List<CostTypeToInventoryTagPair> Pairs = [new(CostType.Token, "Purse"), new(CostType.Resource, "Bag")];

    private readonly Yard _yard = new();

    public void Dispose() => _yard.Dispose();

    /// <summary>
    /// The default growth is a tenth a level, taken from the base and rounded up only at the end:
    /// level 4 is 133.1, so 134, and level 5 is 146.41, so 147. Growing the rounded 134 would give
    /// 148. Amounts too large for an int stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 110)]
    [InlineData(3, 121)]
    [InlineData(4, 134)]
    [InlineData(5, 147)]
    [InlineData(200, int.MaxValue)]
    [InlineData(5000, int.MaxValue)]
    public void A_cost_grows_with_the_level_and_never_turns_negative(int level, int expected) =>
        Assert.Equal(expected, new ItemCostEntry { ConfigID = "Wood", BaseAmount = 100 }.GetAmountForLevel(level));

    /// <summary>
    /// Costs of the same resource are added up before the check: 4 and 3 each fit into 6, but 7
    /// does not. Two costs of 2000000000 exceed an int, and a wrapped sum would be negative and
    /// look affordable. A null for what is left means that the upgrade is refused.
    /// </summary>
    [Theory]
    [InlineData("Wood 4, Stone 2", "Wood 5, Stone 2", false, "Wood 1")]
    [InlineData("Wood 4, Stone 2", "Wood 5, Stone 1", false, null)]
    [InlineData("Wood 4, Wood 3", "Wood 8", false, "Wood 1")]
    [InlineData("Wood 4, Wood 3", "Wood 6", false, null)]
    [InlineData("Wood 2000000000, Wood 2000000000", "Wood 2000000000", false, null)]
    [InlineData("Wood 4", "Wood 5", true, null)]
    public void An_upgrade_is_paid_in_full_or_not_at_all(string costs, string held, bool isLocked, string? left)
    {
        InventoryModule bag = Yard.Inventory(held, tags: ["Bag"]);
        bag.outputLock = isLocked;
        EquipableItem item = Item(costs, level: 1);

        Assert.Equal(left is not null, item.UpgradeItem(Pairs));

        Assert.Equal((left ?? held, left is null ? 1 : 2), (Yard.Contents(bag), item.State.Level));
    }

    [Fact]
    public void Each_type_of_cost_goes_through_its_own_inventory_and_nothing_moves_while_one_is_missing()
    {
        InventoryModule bag = Yard.Inventory("Wood 9", tags: ["Bag"]);
        EquipableItem item = Item("Wood 4, Wood 3", level: 1);
        item.Config!.Costs[1].CostType = CostType.Token;
        // The token cost has no purse yet, so the bag must not pay its 4 either.
        Assert.False(item.UpgradeItem(Pairs));

        InventoryModule purse = Yard.Inventory("Wood 3", tags: ["Purse"]);
        // Now the purse exists, but without the token pair nothing leads to it.
        Assert.False(item.UpgradeItem(Pairs[1..]));
        Assert.True(item.UpgradeItem(Pairs));
        Assert.Equal(("Wood 5", ""), (Yard.Contents(bag), Yard.Contents(purse)));

        item.ResetItem(Pairs);
        Assert.Equal(("Wood 9", "Wood 3"), (Yard.Contents(bag), Yard.Contents(purse)));
    }

    /// <summary>
    /// The items cost nothing, so only the level limit can stop them. Adding one to int.MaxValue
    /// would wrap to a negative level.
    /// </summary>
    [Theory]
    [InlineData(EquipableItemState.MaxLevel - 1, EquipableItemState.MaxLevel)]
    [InlineData(EquipableItemState.MaxLevel, EquipableItemState.MaxLevel)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Even_a_free_upgrade_stops_at_the_top_level_instead_of_wrapping_round(int level, int reached)
    {
        (EquipableItem paid, EquipableItem fromMap) = (Item("", level), Item("", level));

        paid.UpgradeItem(Pairs);
        fromMap.UpgradeItemWithoutInventory([]);

        Assert.Equal((reached, reached), (paid.State.Level, fromMap.State.Level));
    }

    /// <summary>
    /// At level 2 the costs have doubled to 8 and 6, so 14 are due. From 15 one is left in the same
    /// map; 13 would cover either cost alone but not both, and stays whole.
    /// </summary>
    [Theory]
    [InlineData(15, 1, 3)]
    [InlineData(13, 13, 2)]
    public void An_upgrade_from_a_map_totals_the_costs_of_a_resource(int given, int left, int level)
    {
        EquipableItem item = Item("Wood 4, Wood 3", level: 2);
        var resources = new Dictionary<ResourceConfig, int> { [Yard.Wood] = given };

        Assert.False(item.UpgradeItemWithoutInventory([]));
        Assert.Equal(left < given, item.UpgradeItemWithoutInventory(resources));

        Assert.Equal((left, level), (resources[Yard.Wood], item.State.Level));
    }

    /// <summary>
    /// Level 3 was reached by paying 4 and 8 wood and 2 and 4 stone, 18 units in all. A capacity of
    /// its own takes stone out of the global count, so 14 is enough for the 12 wood, while room for
    /// 5 stone refuses everything, however large the bag.
    /// </summary>
    [Theory]
    [InlineData(18, null, true)]
    [InlineData(17, null, false)]
    [InlineData(14, 6, true)]
    [InlineData(99, 5, false)]
    public void A_reset_refunds_every_level_or_changes_nothing_when_that_would_not_fit(int capacity, int? roomForStone, bool fits)
    {
        InventoryModule bag = Yard.Inventory(capacity: capacity, tags: ["Bag"]);
        if (roomForStone is { } room)
        {
            bag.SetResourceCapacity("Stone", room);
        }

        EquipableItem item = Item("Wood 4, Stone 2", level: 3);

        Dictionary<ResourceConfig, int> refunds = item.ResetItem(Pairs);

        Assert.Equal(fits ? new() { [Yard.Wood] = 12, [Yard.Stone] = 6 } : [], refunds);
        // The refund goes in level by level, which is why wood and stone alternate.
        Assert.Equal(fits ? ("Wood 4, Stone 2, Wood 8, Stone 4", 1) : ("", 3), (Yard.Contents(bag), item.State.Level));
    }

    [Fact]
    public void A_resource_that_two_costs_name_is_refunded_once()
    {
        InventoryModule bag = Yard.Inventory(tags: ["Bag"]);
        EquipableItem item = Item("Wood 4, Wood 3", level: 3);

        // The refund for wood is already the total of both costs, 7 for the first level and 14 for
        // the second. Paying it once for each cost would give 42. Unlike ResetItem, this call
        // leaves the level alone.
        item.RefundResources(Pairs, item.GetAllRefunds());

        Assert.Equal(("Wood 21", 3), (Yard.Contents(bag), item.State.Level));
    }

    /// <summary>An item whose first upgrade costs what is written as "Wood 4, Stone 2", and each one after it twice the last.</summary>
    private static EquipableItem Item(string costs, int level)
    {
        List<ItemCostEntry> entries = Yard.Runs(costs).ConvertAll(run => new ItemCostEntry
        {
            ConfigID = run.ResourceConfigID,
            CostType = CostType.Resource,
            BaseAmount = run.Amount,
            CostLevelMultiplier = 2,
        });
        return new EquipableItem(new EquipableItemConfig { Costs = entries }, new() { Level = level });
    }
}
