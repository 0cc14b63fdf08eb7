/*
 * Settles a dropped item by the cells it touches, leaving it on the grid, in the inventory row, or
 * consumed by a merge or an expansion. Drop tries the outcomes in a fixed order and falls back on
 * RevertAction, which relies on the state kept from before. PlaceOnGrid and MoveToRow change the
 * parent and the records together.
 */
namespace Trov.Game;

// Where an item goes when it is let go.
public sealed partial class BSGridItem
{
    /// <summary>
    /// The order decides: merging is tried before replacing, so a matching item is levelled up and
    /// not pushed out to the row. Empty lists are sorted out first, as PlaceOnGrid needs at least
    /// one cell.
    /// </summary>
    private void Drop()
    {
        List<BSGridCell> touched = GetTouchedCells();
        if (Config.IsExpansion)
        {
            DropExpansion(touched);
        }
        else if (touched.Count == 0)
        {
            DropBesideGrid();
        }
        else if (IsPlaceableOnCells(touched))
        {
            PlaceOnGrid(touched);
        }
        else if (FindMergeCandidate(touched) is { } partner)
        {
            if (GameManager.Instance.IsInLesson())
            {
                FtueManager.Instance.OnItemsMerging();
            }

            MergeThisTo(partner);
        }
        else if (IsReplaceableOnCells(touched))
        {
            // Must come before placing, since removing the old items marks their cells empty and
            // would wipe the newcomer's marks.
            RemoveIntersectingItems(touched);
            PlaceOnGrid(touched);
        }
        else
        {
            RevertAction();
        }
    }

    private void DropExpansion(List<BSGridCell> touched)
    {
        if (IsPlaceableOnUnlockedCells(touched))
        {
            DestroyThisCellActivateRelatedCellOnGrid(touched);
        }
        else
        {
            PlaceOnInventory();
        }

        // Locked cells stay in view only if unlock mode is still running.
        Grid.RevealLockedCells(Grid.IsUnlocking);
    }

    private void DropBesideGrid()
    {
        if (GetTouchedItem() is { } partner && IsMergeable(partner.State))
        {
            MergeThisTo(partner);
        }
        else if (Owner.Position.Y <= Mod.GridContainer.Position.Y)
        {
            // With the container at height 2, a drop at 2 goes to the row and one at 2.5 is
            // reverted.
            PlaceOnInventory();
        }
        else
        {
            RevertAction();
        }
    }

    private void PlaceOnGrid(List<BSGridCell> cells)
    {
        State.CellIndices = cells.ConvertAll(cell => cell.State.Index);
        // AddItem sets a local position, which is only right once the grid is the parent.
        Owner.SetParent(Grid.Owner);
        Grid.AddItem(this, State.CellIndices);
        Listeners.Tell(this, OnItemPlacedOnGrid, this);
        HapticsManager.PlayHaptic(HapticPreset.LightImpact);
        SoundManager.Instance.PlayClip(Clips.ItemPlaced);
    }

    private void PlaceOnInventory()
    {
        MoveToRow();
        Listeners.Tell(this, OnItemPlacedOnInventory, this);
    }

    /// <summary>
    /// Raises no event, so items pushed out by a replacement move to the row without
    /// OnItemPlacedOnInventory.
    /// </summary>
    private void MoveToRow()
    {
        Grid.RemoveItem(this);
        Owner.SetParent(Mod.ItemInventoryContainer);
        Bag.AddToInventoryState(State);
    }

    private void RevertAction()
    {
        if (_previousState is not { IsOnGrid: true, CellIndices: { } previous })
        {
            PlaceOnInventory();
            return;
        }

        Vector3 dropped = Owner.Position;
        // Looks the cells up index by index to keep their old order, because the first one anchors
        // the item.
        PlaceOnGrid([.. previous.SelectMany(index => Grid.Cells.Where(cell => cell.State.Index == index))]);
        // PlaceOnGrid has already snapped the item to its cell, so it is put back where it was
        // dropped for the slide to start there.
        Owner.Position = dropped;
        Owner.TweenLocalMoveTo(previous[0].ToVector3(), Mod.InventoryMoveDuration, Ease.OutCubic);
    }

    private void RemoveIntersectingItems(List<BSGridCell> cells) => GetItemsOnCells(cells).ForEach(item => item.MoveToRow());

    private void MergeThisTo(BSGridItem partner)
    {
        Bag.mergeFX.Spawn(Owner.Position + Config.Extent.WithZ() / 2);
        SoundManager.Instance.PlayClip(Clips.Merge);
        partner.State.Level++;
        // Runs Setup again on the raised record, so that a partner going from level 2 to 3 is set
        // up as level 3.
        partner.Setup(partner.State);
        Consume();
        Listeners.Tell(this, OnItemMerged, this);
    }

    private void DestroyThisCellActivateRelatedCellOnGrid(List<BSGridCell> cells)
    {
        Grid.ActivateCellOnGrid(cells);
        Consume();
        Listeners.Tell(this, OnItemPlacedOnGrid, this);
    }

    /// <summary>Leaves the row at once, so that its layout keeps no gap for an item that is about to go.</summary>
    private void Consume()
    {
        Bag.TryRemoveFromInventoryState(State);
        Owner.SetActive(false);
        Owner.SetParent(null);
        Owner.Destroy();
    }
}
