/*
 * Checks how grid visualizers arrange an inventory's units in a stack: places, floors, leaning,
 * moves to another parent, and limits on what is shown. Show attaches a visualizer to an
 * inventory, later changes to the inventory reach the stack through it, and Units lists what can
 * be seen. A place follows from a unit's index, going along X, then Z, then up. Held and shown
 * amounts may differ, and several tests follow the units that are counted but out of sight.
 */
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class StackTests : IDisposable
{
    private readonly Yard _yard = new();

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void A_stack_fills_columns_then_rows_then_layers_and_reuses_its_slots()
    {
        InventoryModule pack = Inventory("Wood 5");
        WorldInventoryGridVisualizer stack = Show(pack, Grid());
        pack.RemoveFromInventory(Wood, 2);
        // Brings the stack back to 5 units, so the slots freed by the removal are filled again and
        // their number stays 5.
        pack.AddToInventory(Stone, 2);

        Assert.Equal(
            [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new Vector3(-0.5f, 1, -0.5f)],
            Units(pack).Select(unit => unit.Owner.Position));
        Assert.Equal(5, stack.GetResourceSlots().Count);

        stack.SetGridSize(3, 1);
        stack.SetCellSize(2, 3, 4);
        // The offset centres the grid and depends on both sizes, so it is worked out again after
        // they change.
        stack.CalculateOffset();
        // With 3 columns and 1 row, index 5 is column 2 of layer 1: X is (2 - 1) * 2 = 2, Y is 1 *
        // 3 = 3, and a single row is centred at Z 0.
        Assert.Equal(new Vector3(2, 3, 0), stack.LocalResourceOffset(5));
    }

    /// <summary>
    /// A layer takes 4 units, so 5 units begin a second one. 13 units begin 4 layers, but the limit
    /// of 3 holds.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(13, 3)]
    public void Each_layer_that_is_begun_has_a_floor_up_to_the_most_allowed(int units, int floors)
    {
        InventoryModule pack = Inventory("Wood 20");
        WorldInventoryGridVisualizer stack = Show(pack, Grid());
        (stack._floorObjTemplate, stack._floorObjOffset, stack._maxFloorObjCount) = (new Template("Tray", _ => { }), Vector3.UnitY / 2, 3);
        _yard.Step();

        // Starts from 20 units, so floors that are no longer needed have to go; the run after it
        // gives them time to do so.
        pack.RemoveFromInventory(Wood, 20 - units);
        _yard.Run(1);

        Assert.Equal(
            Enumerable.Range(0, floors).Select(layer => (layer + 0.5f, Vector3.One)),
            pack.Owner.Children.Where(child => child.Name == "Tray").Select(tray => (tray.Position.Y, tray.LocalScale)));
    }

    [Fact]
    public void A_carried_stack_leans_back_by_height_holds_still_in_a_pause_and_straightens_at_rest()
    {
        InventoryModule pack = Inventory("Wood 9");
        Show(pack, Grid());
        StackingConfig config = ResourceSystem.StackingConfig;
        SceneObject[] units = [.. Units(pack).Select(unit => unit.Owner)];

        // Three times the speed of the greatest lean, which shows that the lean stops at MaxLean.
        Carry(pack, speed: config.MaxLeanSpeed * 3);
        AssertNear(Vector3.Zero, units[0].LocalPosition);
        // Nine units make layers 0, 1 and 2. Unit 4 lies in the middle one, at half the height,
        // hence 0.5 on the curve; unit 0 at the bottom stays put and unit 8 at the top leans
        // fully, against the direction of travel.
        AssertNear(-Vector3.UnitZ * config.MaxLean * config.StackLeanCurve.Evaluate(0.5f), units[4].LocalPosition);
        AssertNear(-Vector3.UnitZ * config.MaxLean, units[8].LocalPosition);

        Time.Scale = 0;
        // The stack stands still now, yet with a time scale of 0 it must not straighten.
        _yard.Run(1);
        AssertNear(-Vector3.UnitZ * config.MaxLean, units[8].LocalPosition);

        Time.Scale = 1;
        _yard.Run(3);
        AssertNear(Vector3.Zero, units[8].LocalPosition);
    }

    /// <summary>
    /// Three units do not fill the first layer of 4, so they stay upright with the feature on; nine
    /// units would lean but have it off.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(9, false)]
    public void A_stack_without_a_full_layer_or_without_the_feature_stays_upright(int units, bool leans)
    {
        InventoryModule pack = Inventory($"Wood {units}");
        Show(pack, Grid())._hasLeaningFeature = leans;

        Carry(pack, speed: 5);

        Assert.All(Units(pack), unit => Assert.Equal(Vector3.Zero, unit.Owner.LocalPosition));
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 0)]
    public void A_stack_keeps_its_shape_under_a_new_parent(bool forceSwap, float shift)
    {
        InventoryModule pack = Inventory();
        WorldInventoryGridVisualizer stack = Show(pack, Grid());
        // Set before units are added, so that they are stacked under this child and move with it.
        stack._stackParent = pack.Owner.AddChild("Back");
        pack.AddToInventory(Wood, 5);
        Vector3[] before = [.. Units(pack).Select(unit => unit.Owner.Position)];
        var cart = new SceneObject("Cart") { Position = Vector3.UnitX * 20 };

        stack.MoveStackParent(cart, forceSwap);

        // The units are found under the cart in both rows. With forceSwap they jump along by 20 at
        // once, without it they keep their world positions for now.
        Assert.Equal(
            before.Select(place => place + Vector3.UnitX * shift),
            Seen<ResourceBehaviour>(cart).Select(unit => unit.Owner.Position));
    }

    [Fact]
    public void A_unit_loses_its_stroke_in_the_stack_and_has_it_back_when_it_is_reused()
    {
        InventoryModule pack = Inventory();
        Show(pack, Grid())._removeStroke = true;
        pack.AddToInventory(Wood, 1);
        // The renderer is kept because the unit is no longer listed by Units after the clear.
        MeshRenderer log = Units().Single().Owner.Get<MeshRenderer>();
        Assert.Null(log.Outline);

        pack.Clear();
        // Lets the unit finish shrinking and return to the pool, where the outline is put back.
        _yard.Run(1);

        Assert.NotNull(log.Outline);
    }

    [Fact]
    public void A_full_shelf_counts_further_units_and_gives_those_up_first()
    {
        InventoryModule store = Inventory("Wood 2, Stone 3"), pack = Inventory();
        var shelf = Show(store, new WorldInventoryGridCapacityVisualizer { _gridSize = new(2, 2), _capacityBeforeHidden = 2 });
        Show(pack, Grid());
        // Of 5 units held 2 are shown, so 3 are merely counted.
        Assert.Equal((2, 3), (Units().Count, shelf.HiddenResourceAmount));

        store.TransferTo(Stone, pack, 1);
        store.RemoveFromInventory(Stone, 1);
        // Both Stones came out of the hidden count, 3 - 2 = 1, so the shown Wood stays. The
        // receiving pack still gets a visible unit for the one it was sent.
        Assert.Equal([Wood, Wood], Units(store).Select(unit => unit.Config));
        Assert.Equal((1, 1), (Units(pack).Count, shelf.HiddenResourceAmount));

        store.RemoveFromInventory(Wood, 1);
        // Taking a shown Wood frees a place, and the last hidden Stone moves into it.
        Assert.Equal([Wood, Stone], Units(store).Select(unit => unit.Config));
        Assert.Equal(0, shelf.HiddenResourceAmount);
    }

    /// <summary>
    /// A save may hold more than the capacity of 10, and then 10 units are built, even for two
    /// billion. Extra room for Wood raises the limit to 30.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 10)]
    [InlineData(2_000_000_000, 0, 10)]
    [InlineData(30, 30, 30)]
    public void A_stack_shows_at_most_what_its_inventory_can_take_and_gives_up_the_units_out_of_sight_first(
        int saved, int roomForWood, int shown)
    {
        // Has to be written before the inventory is created, which reads it then.
        App.Preferences.SetString("Pack:AllResources", $$"""[{"ResourceConfigID":"Wood","Amount":{{saved}}}]""");
        InventoryModule pack = Inventory(capacity: 10, savedAs: "Pack"), store = Inventory();
        if (roomForWood > 0)
        {
            pack.SetResourceCapacity("Wood", roomForWood);
        }

        Show(pack, Grid());
        Show(store, Grid());
        Assert.Equal(shown, Units(pack).Count);

        pack.TransferTo(Wood, store, 1);
        _yard.Run(1);

        // With 50 held and 10 shown, the unit sent away comes from those out of sight and 10
        // remain. With 30 held and 30 shown, a visible one has to go, leaving 29.
        Assert.Equal((saved == shown ? shown - 1 : shown, 1), (Units(pack).Count, Units(store).Count));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Units_counted_out_of_sight_come_into_view_once_there_is_room_for_them(bool onShelf, bool oneMore)
    {
        App.Preferences.SetString("Pack:AllResources", """[{"ResourceConfigID":"Wood","Amount":15}]""");
        InventoryModule pack = Inventory(capacity: 10, savedAs: "Pack");
        var shelf = new WorldInventoryGridCapacityVisualizer { _gridSize = new(2, 2), _gridElementSize = Vector3.One, _capacityBeforeHidden = 10 };
        WorldInventoryVisualizer stack = onShelf ? Show(pack, shelf) : Show(pack, Grid());
        Assert.Equal(10, Units(pack).Count);

        // Both limits are raised, the inventory's and the shelf's; the latter has no bearing on
        // the rows that show the plain grid.
        pack.SetGlobalCapacity(30);
        shelf._capacityBeforeHidden = 30;
        if (oneMore)
        {
            pack.AddToInventory(Wood, 1);
        }
        else
        {
            // Without a change in the inventory the missing units appear with the next frame; with
            // one more unit they appear together with it, and 16 are seen without a step.
            _yard.Step();
        }

        int held = pack.OccupiedCapacity;
        Assert.Equal((held, held), (stack.ResourceCount, Units(pack).Count));
        // Different positions show that the late units got places of their own and were not put on
        // top of others.
        Assert.Equal(held, Units(pack).Select(unit => unit.Owner.Position).Distinct().Count());
        Assert.Equal(oneMore ? 16 : 15, held);
    }

    private static WorldInventoryGridVisualizer Grid() => new() { _gridSize = new(2, 2), _gridElementSize = Vector3.One };

    private void Carry(InventoryModule pack, float speed)
    {
        const float Seconds = 3;
        // Linear easing keeps the speed constant. The run ends as the pack arrives, so a caller
        // sees the stack as it is in motion, before it straightens.
        pack.Owner.MoveTo(Vector3.UnitZ * speed * Seconds, Seconds).Eased(Ease.Linear);
        _yard.Run(Seconds);
    }
}
