/*
 * Checks the rules of an InventoryModule: the order of its runs, its capacities, its locks and the
 * changes it raises. Contents are kept as runs of one resource in the order they arrived, written
 * as "Wood 3, Stone 2", with the newest last. Most tests build a store from such a text, act on it
 * and compare the text again. Changes records the events as "+Wood 1" or "-Wood 1", which also
 * shows when nothing was raised.
 */
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class InventoryTests : IDisposable
{
    private readonly Yard _yard = new();

    public void Dispose() => _yard.Dispose();

    /// <summary>
    /// Wood joins the last run only if that is wood, and otherwise starts a new one. Adding 0
    /// creates no run but still raises a change.
    /// </summary>
    [Theory]
    [InlineData("Wood 3, Stone 2", 1, "Wood 3, Stone 2, Wood 1", 4)]
    [InlineData("Stone 2, Wood 3", 1, "Stone 2, Wood 4", 4)]
    [InlineData("Stone 2", 0, "Stone 2", 0)]
    public void An_add_joins_only_the_newest_run(string before, int amount, string after, int wood)
    {
        InventoryModule store = Inventory(before);
        List<string> changes = Changes(store);

        // The dry run must leave no trace: a second event or a doubled amount would fail the
        // checks below.
        Assert.True(store.AddToInventory(Wood, amount, dryRun: true));
        Assert.True(store.AddToInventory(Wood, amount));

        Assert.Equal((after, wood, wood + 2), (Contents(store), store.GetAmount(Wood), store.OccupiedCapacity));
        Assert.Equal([$"+Wood {amount}"], changes);
    }

    /// <summary>
    /// Taking 2 from "Wood 3, Stone 2, Wood 1" empties and drops the last run, then takes 1 from
    /// the first. One event covers the whole amount, however many runs it came from.
    /// </summary>
    [Theory]
    [InlineData("Wood 3, Stone 2, Wood 1", 2, "Wood 2, Stone 2", 2)]
    [InlineData("Wood 5, Stone 2, Wood 2", 1, "Wood 5, Stone 2, Wood 1", 6)]
    [InlineData("Wood 5, Stone 2, Wood 2", 7, "Stone 2", 0)]
    public void A_removal_takes_the_newest_units_first(string before, int amount, string after, int wood)
    {
        InventoryModule store = Inventory(before);
        List<string> changes = Changes(store);

        Assert.True(store.RemoveFromInventory(Wood, amount, dryRun: true));
        Assert.True(store.RemoveFromInventory(Wood, amount));

        Assert.Equal((after, wood, wood + 2), (Contents(store), store.GetAmount(Wood), store.OccupiedCapacity));
        Assert.Equal([$"-Wood {amount}"], changes);
    }

    /// <summary>
    /// In turn: more than is held, more than fits, a negative amount, a resource that is not
    /// allowed, a locked source and a locked destination. With room for 2 of 3, nothing moves
    /// rather than a part.
    /// </summary>
    [Theory]
    [InlineData("Wood", 4, 10, false, false)]
    [InlineData("Wood", 3, 2, false, false)]
    [InlineData("Wood", -1, 10, false, false)]
    [InlineData("Gems", 1, 10, false, false)]
    [InlineData("Wood", 1, 10, true, false)]
    [InlineData("Wood", 1, 10, false, true)]
    public void A_refused_transfer_changes_and_raises_nothing(string resource, int amount, int room, bool outputLock, bool inputLock)
    {
        InventoryModule from = Inventory("Gems 1, Wood 3"), to = Inventory(capacity: room);
        (from.outputLock, to.inputLock) = (outputLock, inputLock);
        List<string> sent = Changes(from), received = Changes(to);

        Assert.False(from.TransferTo(ResourceSystem.GetConfig(resource), to, amount));

        Assert.Equal(("Gems 1, Wood 3", ""), (Contents(from), Contents(to)));
        Assert.Empty(sent.Concat(received));
    }

    [Fact]
    public void A_transfer_is_complete_before_the_source_and_then_the_destination_tell_of_it()
    {
        InventoryModule from = Inventory("Wood 3"), to = Inventory();
        List<(string, InventoryModule?, InventoryModule?, int)> heard = [];
        // The destination's handler is attached first, so the order heard comes from the transfer
        // and not from the order of subscribing. Both handlers already see the 2 units in place.
        to.InventoryChanged += (source, destination, _, _) => heard.Add(("to", source, destination, to.GetAmount(Wood)));
        from.InventoryChanged += (source, destination, _, _) => heard.Add(("from", source, destination, to.GetAmount(Wood)));

        Assert.True(from.TransferTo(Wood, to, 2));

        Assert.Equal([("from", from, to, 2), ("to", from, to, 2)], heard);
        Assert.Equal("Wood 1", Contents(from));
    }

    [Fact]
    public void A_capacity_of_its_own_frees_a_resource_from_the_global_one()
    {
        InventoryModule store = Inventory(capacity: 3);
        // Wood now answers to its own limit of 5 and may pass the global 3. It still fills the
        // global room, so 3 - 5 leaves -2 and stone is refused.
        store.SetResourceCapacity("Wood", 5);

        Assert.True(store.AddToInventory(Wood, 5));
        Assert.False(store.AddToInventory(Wood, 1));
        Assert.False(store.AddToInventory(Stone, 1));
        Assert.Equal(-2, store.AvailableCapacity);

        store.SetGlobalCapacity(InventoryModule.Unlimited);
        // For a single resource -1 is a plain number and not a sign for no limit: -1 - 5 gives -6.
        store.SetResourceCapacity("Wood", -1);
        Assert.Equal(int.MaxValue, store.ResourceAvailableCapacity(Stone));
        Assert.Equal(-6, store.ResourceAvailableCapacity(Wood));
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    public void A_changed_capacity_stat_shows_after_the_next_change_rounded_to_even(string formula, int capacity)
    {
        InventoryModule store = Inventory("Wood 1", capacity: 10);
        Assert.Equal(10, store.Capacity);

        // Marking the stat dirty is not enough, as the store keeps the capacity it last worked
        // out. The next change of contents refreshes it, even one that sends no event.
        store.Data.GlobalCapacity._formula = formula;
        store.Data.GlobalCapacity.SetDirty(forceUpdate: true);
        Assert.Equal(10, store.Capacity);

        store.RemoveFromInventory(Wood, 1, sendEvent: false);
        Assert.Equal(capacity, store.Capacity);
    }

    [Fact]
    public void No_total_overflows()
    {
        InventoryModule store = Inventory($"Wood {int.MaxValue - 1}");
        List<InventoryModule> both = [store, Inventory()];

        // Two more would pass int.MaxValue by one, while one more reaches it exactly. The total
        // room of several stores likewise stops at int.MaxValue.
        Assert.False(store.AddToInventory(Stone, 2));
        Assert.True(store.AddToInventory(Stone, 1));
        Assert.Equal(int.MaxValue, both.AvailableCapacity());
    }

    [Fact]
    public void A_resource_that_is_not_allowed_takes_room_but_counts_only_once_it_is_allowed()
    {
        InventoryModule store = Inventory("Gems 4, Wood 1");
        Assert.Equal((0, 5), (store.GetAmount(Gems), store.OccupiedCapacity));
        Assert.False(store.AllowsAll([Wood, Gems]));

        // The reset drops wood and stone as well, so gems become the only resource allowed. The 4
        // gems already held now count, and 3 of them can be taken.
        store.ResetAllowedResources();
        store.AddAllowedResource(Gems);

        Assert.True(store.RemoveFromInventory(Gems, 3));
        Assert.Equal(1, store.GetAmount(Gems));
        Assert.False(store.AddToInventory(Wood, 1));
    }

    [Fact]
    public void Clearing_removes_run_after_run_and_leaves_what_is_refused()
    {
        InventoryModule store = Inventory("Wood 3, Gems 1, Stone 2, Wood 1");
        List<string> changes = Changes(store);
        Assert.Equal((Wood, Wood), (store.GetFirstEntry(), store.GetLastEntry()));

        // The clearing goes from the newest run to the oldest, one event for each. Gems are not
        // allowed here, so their removal is refused, and the clearing has to go on past them to
        // reach the first wood.
        store.Clear(dryRun: true);
        store.ClearInventoryFromContextMenu();

        Assert.Equal(["-Wood 1", "-Stone 2", "-Wood 3"], changes);
        Assert.Equal("Gems 1", Contents(store));
    }
}
