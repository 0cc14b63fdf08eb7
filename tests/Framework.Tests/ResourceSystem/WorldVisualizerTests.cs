/*
 * Checks how world visualizers keep the units in the scene in line with their inventories while
 * units fly, shrink, change owner or lose their visualizer. Show attaches a visualizer, with slots
 * one above the other at heights 1, 2, 3 and so on, and a transfer between two shown inventories
 * sends the same units across. An inventory has one registered visualizer, held in
 * ResourceSystem.VisualizerInventoryMap, and that one receives the flights. Many checks come
 * straight after a call, others only after a run, because counts change at once while movement and
 * shrinking take time. The last test mixes the operations at random and checks the state at rest.
 */
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class WorldVisualizerTests : IDisposable
{
    /// <summary>
    /// Must stay longer than a flight and the closing of gaps together, since the checks after it
    /// expect units at rest.
    /// </summary>
    private const float UntilAllIsStill = 2;

    private readonly Yard _yard = new();
    private readonly InventoryModule _pile = Inventory("Wood 3, Stone 1");
    private readonly InventoryModule _pack = Inventory(at: new Vector3(10, 0, 0));

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void The_newest_units_fly_in_an_arc_to_a_moving_receiver_and_the_rest_close_ranks_at_once()
    {
        WorldInventoryVisualizer pile = Show(_pile, new WorldInventoryVisualizer(), slots: 3);
        WorldInventoryVisualizer pack = Show(_pack, new WorldInventoryVisualizer(), slots: 3);
        // Sorted by height. Three slots hold the Wood at 1, 2 and 3, while the Stone has no slot
        // and sits at the object itself, at 0, so it comes first.
        ResourceBehaviour[] before = [.. Units(pile).OrderBy(unit => unit.Owner.Position.Y)];
        (ResourceBehaviour stoneWithoutSlot, ResourceBehaviour newestWood) = (before[0], before[3]);
        List<ResourceBehaviour> arrived = [];
        pack.ResourceAddAnimFinished += arrived.Add;

        _pile.TransferTo(Wood, _pack, 2);
        // The Woods at heights 3 and 2 leave, which makes the Stone second in the pile; it is in
        // the slot at 2 before any time has passed.
        AssertNear(new Vector3(0, 2, 0), stoneWithoutSlot.Owner.Position);
        AssertNear(new Vector3(0, 3, 0), newestWood.Owner.Position);
        // A flight counts for the receiver alone, so the sender has no active transfers.
        Assert.Equal((0, 2, Stone), (pile.ActiveTransferCount, pack.ActiveTransferCount, pile.LastItemConfig));

        _yard.Run(ResourceSystem.StackingConfig.AnimDuration / 2);
        float progress = ResourceSystem.StackingConfig.MoveCurve.Evaluate(0.5f);
        // The way leads from height 3 to slot 1, so 2 * progress is taken off, and halfway the arc
        // adds its full elevation.
        AssertNear(new Vector3(10 * progress, 3 - 2 * progress + ResourceSystem.StackingConfig.MaxElevation, 0), newestWood.Owner.Position);
        Assert.False(pack.GetResourceEntry(newestWood)!.IsPlaced);

        // Moved in mid-flight: the units have to follow the slot and not the point it was at when
        // they set out.
        _pack.Owner.Position = new Vector3(10, 0, 5);
        _yard.Run(UntilAllIsStill);
        // The newest unit leaves first, arrives first and takes the lowest slot.
        Assert.Equal([newestWood, before[2]], arrived);
        AssertNear(new Vector3(10, 1, 5), newestWood.Owner.Position);
        Assert.Equal((0, pack), (pack.ActiveTransferCount, newestWood.OwnerVisualizer));
    }

    [Fact]
    public void Units_that_go_where_nothing_shows_them_shrink_in_place_before_the_gap_closes()
    {
        WorldInventoryVisualizer pile = Show(_pile, new WorldInventoryVisualizer(), slots: 4);
        ResourceBehaviour stone = Units(pile)[3];

        _pile.TransferTo(Wood, _pack, 1);
        _pile.RemoveFromInventory(Wood, 1);
        _yard.Run(0.3f);
        // The two Woods no longer belong to the pile but are still seen, shrinking at heights 3
        // and 2. The Stone keeps its place at 4 until they are gone, unlike in a flight, where the
        // gap closes at once.
        Assert.Equal([2, 3], Units().Except(Units(pile)).Select(unit => unit.Owner.Position.Y).Order());
        Assert.Equal(4, stone.Owner.Position.Y);

        _yard.Run(0.2f);
        Assert.Equal((2, 2), (Units().Count, stone.Owner.Position.Y));

        _pack.TransferTo(Wood, _pile, 1);
        Assert.Equal(2, pile.ResourceCount);
    }

    [Fact]
    public void A_limit_caps_the_units_of_a_change_but_not_of_a_reload()
    {
        WorldInventoryVisualizer pile = Show(_pile, new WorldInventoryVisualizer { _limitVisualAmountPerTransaction = 1 });

        _pile.AddToInventory(Wood, 5);
        // Five units are added but the limit lets 1 appear, so 4 + 1 = 5. The reload below shows
        // what is held, 4 + 5 = 9.
        Assert.Equal(5, pile.ResourceCount);

        _pile.ReloadData();
        Assert.Equal((9, 9), (pile.ResourceCount, Units().Count));
    }

    [Fact]
    public void A_unit_removed_in_the_air_shrinks_there_and_never_arrives()
    {
        Show(_pile, new WorldInventoryHiddenVisualizer());
        WorldInventoryVisualizer pack = Show(_pack, new WorldInventoryVisualizer(), slots: 1);
        // Turns an arrival into a logged error, so a unit that is still delivered does not go
        // unnoticed.
        pack.ResourceAddAnimFinished += _ => Log.Error("It arrived.");
        _pile.TransferTo(Wood, _pack, 1);
        _yard.Run(0.2f);
        SceneObject unit = Units().Single().Owner;
        Vector3 inTheAir = unit.Position;

        _pack.RemoveFromInventory(Wood, 1);
        _yard.Run(0.3f);

        // The unit is where it was 0.3 seconds ago, so the removal ended its flight at once.
        AssertNear(inTheAir, unit.Position);
        Assert.Equal(0, pack.ActiveTransferCount);
    }

    /// <summary>
    /// One row sends the unit to an object that is already off, the other switches the object off
    /// while the unit is 0.1 seconds into its flight.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Units_sent_to_an_object_that_is_switched_off_are_in_their_slots_when_it_is_back(bool offBeforehand)
    {
        Show(_pile, new WorldInventoryHiddenVisualizer());
        WorldInventoryVisualizer pack = Show(_pack, new WorldInventoryVisualizer(), slots: 1);
        _pack.Owner.SetActive(!offBeforehand);
        _pile.TransferTo(Wood, _pack, 1);
        _yard.Run(0.1f);

        _pack.Owner.SetActive(false);
        // No time runs between this and the checks, so the unit is put in its slot by the
        // switching itself and not by a later frame.
        _pack.Owner.SetActive(true);

        AssertNear(new Vector3(10, 1, 0), Units().Single().Owner.Position);
        Assert.Equal(0, pack.ActiveTransferCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_first_visualizer_of_an_inventory_receives_until_it_is_disabled_or_destroyed(bool destroyed)
    {
        _yard.ExpectError("This Inventory(Store) has more than one world inventory visualizer");
        // Sits on an object of its own, so that destroying it leaves the inventory alive. The step
        // below lets it claim the inventory before the second one turns up.
        WorldInventoryVisualizer first = new SceneObject("Shelf").Add(new WorldInventoryVisualizer { Inventories = [_pile] });
        _yard.Step();
        WorldInventoryVisualizer second = Show(_pile, new WorldInventoryHiddenVisualizer());
        Assert.True(_yard.Logged("more than one"));
        Assert.Same(first, ResourceSystem.VisualizerInventoryMap[_pile]);

        // Leaves a unit shrinking when the visualizer goes away, and that unit must be cleaned up
        // too.
        _pile.RemoveFromInventory(Wood, 1);
        if (destroyed)
        {
            first.Owner.Destroy();
        }
        else
        {
            first.DisableVisualizer();
        }

        _yard.Run(UntilAllIsStill);
        _pile.AddToInventory(Wood, 1);
        // The second one does not take over by itself; it has to be enabled again once the
        // inventory is free. Being a hidden visualizer, it then shows no units.
        second.EnableVisualizer();

        Assert.Empty(Units());
        Assert.Same(second, ResourceSystem.VisualizerInventoryMap[_pile]);
    }

    /// <summary>
    /// Animated units are still seen at first and go to the pool after shrinking. Hidden units
    /// vanish at once but stay in use, and with neither flag they are released immediately.
    /// </summary>
    [Theory]
    [InlineData(true, false, 4, false)]
    [InlineData(false, true, 0, true)]
    [InlineData(false, false, 0, false)]
    public void Clearing_shrinks_hides_or_releases_the_units(bool animated, bool hideOnly, int seenAtFirst, bool inUseAtLast)
    {
        WorldInventoryVisualizer pile = Show(_pile, new WorldInventoryVisualizer());
        // A snapshot, since units that are switched off are no longer found by Units.
        List<ResourceBehaviour> units = Units();
        List<float> counts = [];
        pile.ResourceRemoved += (_, count) => counts.Add(count);

        pile.ClearResources(animated, hideOnly);
        // Every unit is reported with the count left after it, from 3 down to 0, before any time
        // passes, even when the units are still shrinking.
        Assert.Equal([3, 2, 1, 0], counts);
        Assert.Equal(seenAtFirst, Units().Count);

        _yard.Run(0.3f);
        Assert.All(units, unit => Assert.Equal((inUseAtLast, false), (unit.InUse, unit.Owner.IsActive)));
    }

    /// <summary>
    /// A slot comes first, at height 1, even if there is a point. Without slots the units go to the
    /// point at 7, and without either to the object at 0.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(0, true, 7)]
    [InlineData(0, false, 0)]
    public void A_hidden_visualizer_swallows_units_at_its_slot_or_its_point_or_itself(int slots, bool hasPoint, float height)
    {
        Show(_pile, new WorldInventoryHiddenVisualizer { _activeTransferLimit = 2 });
        SceneObject? point = hasPoint ? new SceneObject("Chute") { Position = new Vector3(10, 7, 0) } : null;
        WorldInventoryVisualizer pack = Show(_pack, new WorldInventoryHiddenVisualizer { _resourceMoveTo = point }, slots);
        // A unit added without a sender has no flight to show, so nothing appears.
        _pack.AddToInventory(Stone, 1);
        Assert.Empty(Units());

        _pile.TransferTo(Wood, _pack, 3);
        _yard.RunUntil(() => pack.ActiveTransferCount == 0);
        // Three Woods are sent, but the limit of 2 on active transfers means that 2 are seen
        // flying.
        Assert.Equal(2, Units().Count);
        Assert.All(Units(), unit => AssertNear(new Vector3(10, height, 0), unit.Owner.Position));

        _yard.Run(0.5f);
        Assert.Empty(Units());
    }

    [Fact]
    public void Units_held_back_from_flying_by_a_busy_receiver_take_their_places_there_at_once()
    {
        Show(_pile, new WorldInventoryHiddenVisualizer { _activeTransferLimit = 2 });
        WorldInventoryVisualizer pack = Show(_pack, new WorldInventoryVisualizer(), slots: 3);

        _pile.TransferTo(Wood, _pack, 3);
        // All 3 units count for the receiver, while 2 of them are in the air. The third is placed
        // without a flight, in the slot at height 3, as the lower two are kept for those on their
        // way.
        Assert.Equal((3, 2), (pack.ResourceCount, pack.ActiveTransferCount));
        AssertNear(new Vector3(10, 3, 0), Units(pack).Single(unit => pack.GetResourceEntry(unit)!.IsPlaced).Owner.Position);

        _yard.Run(UntilAllIsStill);
        Assert.Equal([1, 2, 3], Units(pack).Select(unit => unit.Owner.Position.Y).Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Units_that_nobody_receives_appear_at_once_where_their_inventory_is_shown(bool registryCleared)
    {
        _yard.ExpectError("more than one world inventory visualizer");
        WorldInventoryVisualizer pile = Show(_pile, new WorldInventoryVisualizer(), slots: 4);
        WorldInventoryVisualizer claimant = Show(_pack, new WorldInventoryVisualizer(), slots: 4);
        // After a clear the claimant itself is used, which has lost its entry in the registry.
        // Otherwise a second visualizer is shown, which never got one because the claimant was
        // first; hence the expected error.
        WorldInventoryVisualizer pack = registryCleared ? claimant : Show(_pack, new WorldInventoryVisualizer(), slots: 4);
        // Keeps the inventory itself registered through the clear, so that only the link to its
        // visualizer is lost.
        _pack.globalInventory = true;
        _pack.AddToInventory(Wood, 2);
        if (registryCleared)
        {
            ResourceSystem.Clear();
        }
        else
        {
            claimant.DisableVisualizer();
        }

        _pile.TransferTo(Wood, _pack, 2);
        _yard.Run(UntilAllIsStill);

        // The pile goes from 4 to 2 and the pack from 2 to 4. A total of 6 shows that no unit was
        // left in the air or seen twice.
        Assert.Equal((2, 4), (pile.ResourceCount, pack.ResourceCount));
        Assert.Equal(6, Units().Count);
        Assert.Equal([1, 2, 3, 4], Units(pack).Select(unit => unit.Owner.Position.Y).Order());
    }

    [Fact]
    public void After_any_rush_of_changes_every_unit_held_is_in_a_slot_of_its_own_and_no_other_is_left_about()
    {
        InventoryModule shelf = Inventory(at: new Vector3(0, 0, 10)), well = Inventory("Wood 200, Stone 200");
        WorldInventoryVisualizer[] shown =
        [
            Show(_pile, new WorldInventoryVisualizer(), slots: 400),
            Show(_pack, new WorldInventoryGridVisualizer { _gridSize = new(2, 1), _gridElementSize = Vector3.One }),
            Show(shelf, new WorldInventoryGridCapacityVisualizer { _gridSize = new(1, 1), _capacityBeforeHidden = 3 }),
        ];
        // Not among the visualizers checked below, because it keeps no units in view once they
        // have arrived; at rest the well adds nothing to the total.
        Show(well, new WorldInventoryConstructionVisualizer());
        InventoryModule[] all = [_pile, _pack, shelf, well];
        // The fixed seed makes the sequence the same on each run, so a failure can be repeated.
        var random = new Random(5);
        for (int i = 0; i < 1000; i++)
        {
            (InventoryModule from, InventoryModule to) = (all[random.Next(4)], all[random.Next(4)]);
            ResourceConfig resource = random.Next(2) == 0 ? Wood : Stone;
            // Four of the six values fall to the transfer. Sender and receiver are drawn
            // separately, so an inventory may also send units to itself, and amounts may exceed
            // what is held.
            _ = random.Next(6) switch
            {
                0 => from.RemoveFromInventory(resource, 1),
                1 => to.AddToInventory(resource, 1),
                _ => from.TransferTo(resource, to, random.Next(1, 4)),
            };
            // Passes 0, 1 or 2 frames, far less than a flight, so changes pile up on units that
            // are still moving or shrinking.
            _yard.Run(random.Next(3) * _yard.FrameSeconds);
        }

        _yard.Run(UntilAllIsStill);

        int[] expected = [_pile.OccupiedCapacity, _pack.OccupiedCapacity, Math.Min(3, shelf.OccupiedCapacity)];
        // A unit's parent is its slot, so two units sharing a slot would count once and the number
        // would fall short.
        Assert.Equal(expected, shown.Select(visualizer => Units(visualizer).DistinctBy(unit => unit.Owner.Parent).Count()));
        // Counts the units in the whole scene, so one that was forgotten outside the three
        // visualizers would make it too large.
        Assert.Equal(expected.Sum(), Units().Count);
        Assert.Equal(_pack.GetAmount(Wood), Units(_pack).Count(unit => unit.Config == Wood));
        // Positions and scales are relative to the slot: a unit that stopped short or was caught
        // while shrinking would show here.
        Assert.All(Units(), unit => AssertNear(Vector3.Zero, unit.Owner.LocalPosition));
        Assert.All(Units(), unit => AssertNear(Vector3.One, unit.Owner.LocalScale));
    }
}
