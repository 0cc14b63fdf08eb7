/*
 * Drives the bag with a pointer and checks where a dropped item ends up: on the grid, merged with
 * a twin, in the row or back home. Most tests deal cards through Holding, then Place, Fling or
 * Hold an item at a column and row and look at the cells, the row and the panel. Nine cells are
 * open at the start, the sword stands on two cells one above the other and the axe lies on two
 * side by side; the coordinates in the tests rest on that. Row shrinks as cards leave it, so
 * Row[0] means a different card after each placing.
 */
namespace Trov.Game.Tests;

public class DropTests
{
    /// <summary>
    /// Rows count upwards, so a negative one is below the grid. A drop there means the row of
    /// cards, while a drop above the grid sends a packed item home.
    /// </summary>
    private const int BelowTheGrid = -3;
    private const int AboveTheGrid = 6;

    /// <summary>
    /// The sword starts on (2, 1) and (2, 2). Moving it up by one is allowed although it overlaps
    /// its own old place, but from (2, 3) it would reach the locked cell (2, 4), so it returns to
    /// (2, 1).
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3, 1)]
    [InlineData(2, 2, 2, 2)]
    [InlineData(2, 3, 2, 1)]
    [InlineData(0, 1, 2, 1)]
    [InlineData(3, 4, 2, 1)]
    [InlineData(3, AboveTheGrid, 2, 1)]
    public void A_packed_item_moves_to_open_cells_and_otherwise_goes_home(int column, int row, int endColumn, int endRow)
    {
        using var game = Holding(SwordCard);
        BSGridItem sword = game.Row[0];
        game.Place(sword, 2, 1);

        game.Place(sword, column, row);

        game.AssertRestsOn(sword, endColumn, endRow);
        // The full cells are exactly the two under the sword, so a move leaves none marked behind
        // it.
        Assert.Equal(
            [game.Cell(endColumn, endRow), game.Cell(endColumn, endRow + 1)],
            game.Grid.Cells.Where(cell => cell.State.CellContentType == CellContentType.Full));
    }

    [Fact]
    public void An_item_dropped_below_the_grid_goes_to_the_row_and_an_empty_bag_cannot_fight()
    {
        using var game = Holding(SwordCard);
        game.Place(game.Row[0], 2, 1);
        Assert.Equal(("10", true), (game.Manager.powerText.Text, game.Manager.battleButton.Interactable));

        // With its only item gone the bag has no power, and the click on the battle button must
        // not start a fight.
        game.Place(game.Grid.Items[0], 3, BelowTheGrid);
        game.Click(game.Manager.battleButton.Owner);

        Assert.Equal(new Vector3(0, -0.5f, 0), Assert.Single(game.Row).Owner.LocalPosition);
        Assert.Equal(("0", false), (game.Manager.powerText.Text, game.Manager._isBattleStarted));
    }

    [Fact]
    public void An_item_dropped_on_two_others_sends_both_to_the_row()
    {
        using var game = Holding(SwordCard, KnifeCard, AxeCard);
        // Taken once, so that the three names stay with their cards while the row empties.
        List<BSGridItem> cards = game.Row;
        game.Place(cards[0], 2, 1);
        game.Place(cards[1], 3, 2);

        // The axe covers (2, 2) and (3, 2), half of the sword and the whole knife. Both go back in
        // their old order, and the sword's other cell, (2, 1), is freed too.
        game.Place(cards[2], 2, 2);

        game.AssertRestsOn(cards[2], 2, 2);
        Assert.Equal(cards[..2], game.Row);
        Assert.Equal(CellContentType.Empty, game.Cell(2, 1).State.CellContentType);
        Assert.Empty(BSShakeUtility.ShakeTargets);
    }

    /// <summary>
    /// Dropped on row 1 the second sword covers the first, and they merge into level 1 with power
    /// 20. On row 2 they share only (2, 2), so the newcomer pushes the other into the row and power
    /// stays 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 0, 1)]
    public void Twins_merge_only_when_one_covers_the_other_exactly(int row, int level, int leftInRow)
    {
        using var game = Holding(SwordCard, SwordCard);
        game.Place(game.Row[0], 2, 1);

        game.Place(game.Row[0], 2, row);

        Assert.Equal((level, leftInRow), (Assert.Single(game.Grid.Items).State.Level, game.Row.Count));
        Assert.Equal($"{10 * (level + 1)}", game.Manager.powerText.Text);
    }

    [Fact]
    public void A_listener_of_an_item_that_throws_leaves_neither_a_merge_nor_a_placing_half_done()
    {
        // The listener's exception is announced as expected, and the steps after each event must
        // still run: the sound, the removal of the used twin, the new level and the power.
        using var game = TestGame.InBag(new Scenario { Summons = [[SwordCard, SwordCard]], ExpectedErrors = ["broken listener"] });
        foreach (BSGridItem item in game.Row)
        {
            item.OnItemInit += Broken;
            item.OnItemPlacedOnGrid += Broken;
            item.OnItemMerged += Broken;
        }

        game.Place(game.Row[0], 2, 1);
        Assert.Equal(1, game.TimesHeard("ItemPlaced"));

        game.Place(game.Row[0], 2, 1);
        Assert.Empty(game.Row);
        Assert.Equal(1, Assert.Single(game.Grid.Items).State.Level);
        Assert.Equal("20", game.Manager.powerText.Text);

        static void Broken(BSGridItem item) => throw new InvalidOperationException("broken listener");
    }

    /// <summary>
    /// Levels count from 0 and the axe's top is 3. So 0 and 0 become a single 1, and 2 and 2 a
    /// single 3, which shows the maximum mark, while 0 and 1, or two 3s, stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 1 })]
    [InlineData(2, 2, new[] { 3 })]
    [InlineData(0, 1, new[] { 0, 1 })]
    [InlineData(3, 3, new[] { 3, 3 })]
    public void Twins_merge_in_the_row_if_their_levels_are_equal_and_not_the_top(int first, int second, int[] levels)
    {
        using var game = TestGame.InBag(new Scenario
        {
            Edit = content => content.Worlds[0].summons.buySteps[0].cardEntries =
                [new() { itemType = AxeCard, level = first }, new() { itemType = AxeCard, level = second }],
        });

        game.Hold(game.Row[0], game.Row[1].Owner.Position);
        game.LetGo();

        Assert.Equal(levels, game.Row.Select(card => card.State.Level));
        Assert.All(game.Row, card => Assert.Equal(card.State.Level == 3, card.Owner.Get<QVItem>().maxImage!.IsActive));
    }

    /// <summary>
    /// The expansion is two cells wide. At column 0 both cells are locked and 9 open cells become
    /// 11; at column 1 it reaches the open cell (2, 1), and at column 6 it sticks out of the grid,
    /// so the card returns to the row.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(6, false)]
    public void An_expansion_opens_cells_only_if_all_under_it_are_locked_and_they_stay_visible(int column, bool opens)
    {
        using var game = Holding(Cell_2Card);

        game.Hold(game.Row[0], game.PositionOf(column, 1));
        // Checked before letting go, because locked cells show only while an expansion is held.
        Assert.All(game.Grid.Cells, cell => Assert.True(IsVisible(cell)));
        game.LetGo();

        Assert.Equal(opens ? (11, 0) : (9, 1), (game.Grid.Cells.Count(cell => !cell.IsLocked), game.Row.Count));
        Assert.All(game.Grid.Cells, cell => Assert.Equal(!cell.IsLocked, IsVisible(cell)));

        static bool IsVisible(BSGridCell cell) => cell.cellBackgroundRenderer is { IsRunning: true, Color.A: 1 };
    }

    [Fact]
    public void The_developer_button_opens_one_cell_for_each_press()
    {
        using var game = TestGame.InBag(new Scenario { IsDeveloperMode = true });

        game.Click("UnlockCell");
        // Column 2 is open already, so that click does not use up the press. Column 1 opens, and
        // column 0 stays locked because the press is then spent.
        Array.ForEach([2, 1, 0], column => game.Click(TestGame.OnScreen(game.PositionOf(column, 1))));

        Assert.Equal((false, true), (game.Cell(1, 1).IsLocked, game.Cell(0, 1).IsLocked));
        Assert.Empty(BSShakeUtility.ShakeTargets);
    }

    [Fact]
    public void A_held_item_tells_what_it_is_and_lights_the_cells_it_would_take()
    {
        using var game = Holding(AxeCard);
        BSMod mod = BSManager.Instance.Mod;

        game.Hold(game.Row[0], game.PositionOf(2, 1));
        Assert.Equal([mod.PlaceHighlightColor, mod.PlaceHighlightColor], Highlights());
        Assert.Equal(("Axe <color=green>Lvl. 1</color>", "10"), (game.TextOf("ItemInfo"), game.Manager.ItemPower.Text));

        game.Send(InputEvent.Move(TestGame.OnScreen(game.PositionOf(6, 1))));
        // At column 6 only one of the axe's two cells is over the grid, so a single cell lights
        // up, in the colour of a refusal.
        Assert.Equal([mod.ReplaceInvalidHighlightColor], Highlights());

        // A cancelled touch has to undo everything that holding showed and give the card back to
        // the row.
        game.Send(InputEvent.Cancel);
        Assert.Empty(Highlights());
        Assert.Equal((false, 1), (game.IsShown("ItemInfo"), game.Row.Count));

        List<Color> Highlights() =>
            [.. game.Grid.Cells.Select(cell => cell.highlightRenderer).Where(each => each.IsRunning).Select(each => each.Color)];
    }

    [Fact]
    public void A_card_grabbed_while_the_row_still_slides_stays_in_the_hand()
    {
        using var game = Holding(KnifeCard, RockCard, ShurikenCard);
        // Taking the knife away makes the rest close up, and 0.2 seconds later the rock, now
        // first, is still sliding.
        game.Fling(game.Row[0], 2, 1);
        game.Run(0.2f);
        BSGridItem rock = game.Row[0];

        game.Hold(rock, game.PositionOf(4, 3));
        game.Run(0.1f);

        // If the slide went on after the grab, it would pull the card away from the pointer
        // towards its place in the row.
        Assert.InRange(Geometry.DistanceXY(rock.Owner.Position, game.PositionOf(4, 3)), 0, 0.3f);
    }

    [Fact]
    public void An_item_that_is_brushed_on_its_way_home_still_gets_there()
    {
        using var game = Holding(KnifeCard, RockCard);
        List<BSGridItem> cards = game.Row;
        game.Place(cards[0], 2, 1);
        // (6, 4) does not take the knife, so it sets off for (2, 1), and the rock is dragged
        // across that place before it arrives. Whatever the brush does to the knife must not
        // cancel its way home.
        game.Fling(cards[0], 6, 4);

        game.Hold(cards[1], game.PositionOf(2, 1));
        game.Send(InputEvent.Move(TestGame.OnScreen(game.PositionOf(4, 1))));
        game.LetGo();
        game.Settle();

        game.AssertRestsOn(cards[0], 2, 1);
    }

    /// <summary>
    /// Deals the cards in a single summon, in the order given, so Row[0] is the first one named.
    /// </summary>
    private static TestGame Holding(params ItemType[] cards) => TestGame.InBag(new Scenario { Summons = [cards] });
}
