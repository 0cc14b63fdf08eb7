/*
 * Checks when a ResourceReplenisher refills its inventory and how much it adds. A refill starts
 * with a removal that brings the stock down to the threshold, waits, and then raises each resource
 * towards the total in its entry, within the free capacity. The tests remove units, run the yard
 * to just before and just after the due time, and compare the recorded changes or the contents.
 */
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class ReplenisherTests
{
    /// <summary>
    /// One Wood is left when the refill comes, and entries are totals: Wood 10 in a capacity of 8
    /// adds 7. Stone 9 and Wood 5 add 4 Wood first, then the 3 Stone that still fit. Wood 1 is
    /// already met, so only Stone is added. A capacity of 0 leaves no room.
    /// </summary>
    [Theory]
    [InlineData(8, "Wood 10", "+Wood 7")]
    [InlineData(8, "Stone 9, Wood 5", "+Wood 4, +Stone 3")]
    [InlineData(8, "Wood 1, Stone 2", "+Stone 2")]
    [InlineData(0, "Wood 10", "")]
    public void A_refill_comes_once_after_the_wait_and_goes_as_far_as_there_is_room(int capacity, string targets, string adds)
    {
        using var yard = new Yard();
        InventoryModule tree = Inventory("Wood 4", capacity);
        tree.Owner.Add(new ResourceReplenisher { inventory = tree, replenishThresholdAmount = 2, replenishEntries = Runs(targets) });
        yard.Step();
        tree.RemoveFromInventory(Wood, 1);
        yard.Run(1);
        tree.RemoveFromInventory(Wood, 1);
        yard.Run(1);
        tree.RemoveFromInventory(Wood, 1);
        List<string> changes = Changes(tree);

        // Two seconds have passed since the first removal, so the refill falls between 5.9 and 6.1
        // seconds after it. The removals made meanwhile must not lead to a second one.
        yard.Run(3.9f);
        Assert.Empty(changes);
        yard.Run(0.2f);

        Assert.Equal(adds, string.Join(", ", changes));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refill_that_is_due_while_the_object_is_off_comes_once_it_is_on_again(bool emptiedFirst)
    {
        using var yard = new Yard();
        InventoryModule tree = Inventory("Wood 3");
        tree.Owner.Add(new ResourceReplenisher { inventory = tree, reloadDuration = 1, replenishEntries = Runs("Wood 3") });
        yard.Step();

        // In one row the tree is emptied while on and then switched off during the wait; in the
        // other it is off already when it is emptied.
        tree.Owner.SetActive(emptiedFirst);
        tree.Clear();
        tree.Owner.SetActive(false);
        yard.Run(2);
        tree.Owner.SetActive(true);
        // Enough for one whole wait of a second, counted from the moment the object is on again.
        yard.Run(1.1f);

        Assert.Equal("Wood 3", Contents(tree));
    }

    [Fact]
    public void An_inventory_is_refilled_each_time_it_is_emptied_but_not_for_starting_empty()
    {
        using var yard = new Yard();
        InventoryModule tree = Inventory();
        tree.Owner.Add(new ResourceReplenisher { inventory = tree, reloadDuration = 1, replenishEntries = Runs("Wood 3") });
        // Twice the wait passes without a refill, because the empty start is not a removal.
        yard.Run(2);
        Assert.Equal(0, tree.OccupiedCapacity);
        tree.AddToInventory(Wood, 1);

        for (int felling = 0; felling < 2; felling++)
        {
            tree.Clear();
            yard.Run(1.1f);
            Assert.Equal("Wood 3", Contents(tree));
        }
    }
}
