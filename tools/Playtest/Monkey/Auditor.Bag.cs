/*
 * Recounts the items on every late frame, and throws through Invariant when the grid's list, the
 * item records, the cells and the scene tree disagree. NoticeNewCards has to run before the rest:
 * it refreshes _row, which the checks here and the refund in CheckCoins read, and its answer tells
 * them whether a summon took place. CheckBag then chooses the checks that fit the situation.
 * CheckBagAtRest is called separately, by CheckWhenAtRest, because it compares positions that may
 * still be sliding just after a touch.
 */
namespace Trov.Playtest;

// The cells, the items on them and the cards in the row.
public sealed partial class Auditor
{
    /// <summary>
    /// Holds the cards seen since the last menu, so a card that leaves the row and comes back does
    /// not count as new.
    /// </summary>
    private readonly HashSet<BSGridItem> _seen = [];
    private readonly HashSet<Vector2Int> _covered = [];
    private List<BSGridItem> _row = [];
    private int _mergeWeight;

    private static BSManager Bag => BSManager.Instance;

    /// <summary>Counts items as the first-level ones they were merged from, which no drop can change.</summary>
    private static int WeightOf(List<BSGridItem> items) => items.Sum(item => item.Config.IsExpansion ? 0 : 1 << item.State.Level);

    /// <summary>A card that has not been seen before can only have come from a summon.</summary>
    private bool NoticeNewCards()
    {
        if (_now == Situation.Menu)
        {
            _seen.Clear();
        }

        _row = Bag.Mod.ItemInventoryContainer.FindAllInTree<BSGridItem>();
        // UnionWith skips what the set already holds, so the count grows only for a new card: 3
        // known and a row of two old and one new give 4 > 3. Several new cards at once still count
        // as one summon.
        int known = _seen.Count;
        _seen.UnionWith(_row);
        return _seen.Count > known;
    }

    private void CheckBag(bool hasSummoned)
    {
        if (Bag.currentGrid is not { } grid)
        {
            return;
        }

        if (_now == Situation.Bag)
        {
            CheckCells(grid);
            // On entering the bag there is no weight from the update before to compare with, so
            // that update only records one.
            CheckItems(grid, isRestocked: hasSummoned || Entered(Situation.Bag));
        }
        else if (_now == Situation.Battle && Game._isBattleStarted && HasSettled(_situationSince))
        {
            // The wait runs from the moment the situation changed, which gives the items time to
            // appear in the spawn panel.
            Invariant.Equal("Items in battle", grid.Items.Count, Game._itemManager.spawnPanel.Children.Count);
        }
    }

    private void CheckCells(BSGrid grid)
    {
        _covered.Clear();
        foreach (BSGridItem item in grid.Items)
        {
            Invariant.Require(item.IsAlive() && item.Owner.Parent == grid.Owner, "The grid lists an item that is not on it.");
            Invariant.Require(item.State.IsOnGrid && grid.State.ItemStates.Contains(item.State), "An item on the grid has no record.");
            List<Vector2Int> cells = item.State.CellIndices!;
            // Must come before the loop, which indexes cells by the position of each offset.
            Invariant.Equal("The cells of an item", item.Config.Offsets.Count, cells.Count);
            foreach ((int index, Vector2Int offset) in item.Config.Offsets.Index())
            {
                // With the first cell at (2, 3), an offset of (1, 0) asks for the cell (3, 3). At
                // index 0 the difference is zero, so the first offset has to be zero too.
                Invariant.Require(cells[index].ToVector3() - cells[0].ToVector3() == offset.ToVector3(), "An item is out of shape.");
                Invariant.Require(_covered.Add(cells[index]), "Two items share a cell.");
            }
        }

        // The loop has found a record for each item, so equal counts leave no room for a record
        // without an item.
        Invariant.Equal("Item records on the grid", grid.Items.Count, grid.State.ItemStates.Count);
        foreach (BSGridCell cell in grid.Cells)
        {
            // Works both ways: a covered cell must be full, and a full cell must be covered. It
            // needs _covered complete, hence the second loop.
            Invariant.Require(
                _covered.Contains(cell.State.Index) == (cell.State.CellContentType == CellContentType.Full),
                "A cell disagrees with the items on the grid.");
        }
    }

    private void CheckItems(BSGrid grid, bool isRestocked)
    {
        // An item in the hand is off the grid's list, but still its child.
        List<BSGridItem> onGrid = grid.Owner.FindAllInTree<BSGridItem>();
        // Two items of level 0 weigh 1 + 1, and the level 1 item they merge into weighs 1 << 1 =
        // 2. Moves between row and grid cancel out, because both are summed.
        int weight = WeightOf(onGrid) + WeightOf(_row);
        Invariant.Require(isRestocked || weight == _mergeWeight, "A drop has lost or made an item.");
        _mergeWeight = weight;
        Invariant.Equal("Item records in the row", _row.Count, Bag.inventoryState.ItemStates.Count);
        // While the pointer is held, an item may rightly be lifted, off the grid's list and
        // described in the info panel.
        if (!Input.IsPointerHeld)
        {
            Invariant.Equal("Items on the grid", onGrid.Count, grid.Items.Count);
            Invariant.Require(
                onGrid.Concat(_row).All(item => item.SpriteRenderer.SortingOrder == BSGridItem.RestingOrder), "An item is still lifted.");
            Invariant.Require(!Game.ItemInfoPanel.IsActive, "The info panel has outlived its drag.");
        }
    }

    private void CheckBagAtRest(BSGrid grid)
    {
        foreach (BSGridItem item in grid.Items)
        {
            float distance = Vector3.Distance(item.Owner.LocalPosition, item.State.CellIndices![0].ToVector3());
            Invariant.Require(distance < PlaceTolerance, "An item has come to rest beside its cells.");
        }

        foreach (BSGridItem card in _row)
        {
            // A card belongs half its height below the row's origin: with an extent of 2 its local
            // Y must be -1, which makes the sum zero.
            float distance = MathF.Abs(card.Owner.LocalPosition.Y + card.Config.Extent.Y / 2);
            Invariant.Require(distance < PlaceTolerance, "A card has come to rest outside the row.");
        }

        float power = grid.Items.Sum(item => item.Owner.Get<QVItem>().CurrentLevelData!.itemPower);
        Invariant.Equal("The power shown", (int)MathF.Round(power), int.Parse(Game.powerText.Text));
        Invariant.Require(
            Geometry.DistanceXY(Game._bagObjects.Position, Camera.Main!.Owner.Position) < PlaceTolerance, "The bag is off centre.");
        Invariant.Require(grid.IsUnlocking || !BSShakeUtility.ShakeTargets.Exists(each => each.IsAlive()), "Something shakes for ever.");
        // This direction holds in lessons too; the reverse is asked only outside them, as is the
        // summon button's state.
        Invariant.Require(power > 0 || !Game.battleButton.Interactable, "An empty bag can go to battle.");
        if (!Game.IsInLesson())
        {
            Invariant.Require(power == 0 || Game.battleButton.Interactable, "A packed bag cannot go to battle.");
            Invariant.Require(Game.summonButton.Interactable == _coins >= GameManager.SummonPrice, "Summon disagrees with the coins.");
        }
    }
}
