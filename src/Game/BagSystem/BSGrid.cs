/*
 * Builds a bag's cells and items from a state, then keeps that state in step as items come and go.
 * Initialize has to run first, because the other methods work on the cells and records it sets up.
 * A cell and the state share one record, so what Mark writes is what the cell reads. In unlock
 * mode a pressed cell comes back through UnlockCell, which passes it to BSManager and ends the
 * mode.
 */
namespace Trov.Game;

/// <summary>The bag's cells and the items on them. The cell of column x and row y is at that local position.</summary>
public sealed class BSGrid : Component
{
    /// <summary>
    /// Remembers which cells were set shaking, since an opened cell may no longer count as locked
    /// when the shaking has to end.
    /// </summary>
    private readonly List<BSGridCell> _lockedCells = [];

    public BSGridConfig Config { get; private set; } = null!;

    public BSGridState State { get; private set; } = new();

    public List<BSGridItem> Items { get; } = [];

    /// <summary>Column by column, each from the bottom up.</summary>
    public List<BSGridCell> Cells { get; } = [];

    public bool IsUnlocking { get; private set; }

    /// <summary>
    /// Adds to Cells without clearing it, so it expects a fresh grid. Cells come before items,
    /// because placing an item marks records that RecordOf may first have to create.
    /// </summary>
    public void Initialize(BSGridState state, BSGridConfig config)
    {
        (State, Config) = (state, config);
        BSMod mod = BSManager.Instance.Mod;
        for (int column = 0; column < config.Dimension.X; column++)
        {
            for (int row = 0; row < config.Dimension.Y; row++)
            {
                var index = new Vector2Int(column, row);
                BSGridCell cell = mod.CellTemplate.Spawn(Owner);
                cell.Owner.LocalPosition = index.ToVector3();
                cell.Setup(RecordOf(index));
                Cells.Add(cell);
            }
        }

        // AddItem hands the record to BSManager's grid state, so the loop runs over a copy that
        // such a change cannot disturb.
        foreach (BSGridItemState record in state.ItemStates.ToList())
        {
            // A record must name a known item and hold at least one cell index, or loading ends in
            // an exception.
            BSGridItem item = mod.GetItemConfig(record.ConfigID)!.Template.Spawn(Owner);
            item.Setup(record);
            AddItem(item, record.CellIndices!);
        }
    }

    public void AddItem(BSGridItem item, List<Vector2Int> gridIndices)
    {
        // The first index is the anchor, so the list must not be empty and its order counts:
        // (2,1), (3,1) puts the item at (2,1).
        item.Owner.LocalPosition = gridIndices[0].ToVector3();
        Mark(gridIndices, CellContentType.Full);
        BSManager.Instance.AddToGridState(item.State);
        BSManager.Instance.TryRemoveFromInventoryState(item.State);
        Items.Add(item);
        FtueCheck();
    }

    public void RemoveItem(BSGridItem item)
    {
        // An item that is not on the grid is left alone, so callers need not check first.
        if (item.State is { IsOnGrid: true, CellIndices: { } covered })
        {
            Mark(covered, CellContentType.Empty);
            BSManager.Instance.TryRemoveFromGridState(item.State);
            Items.Remove(item);
        }
    }

    public void HighlightCells(List<BSGridCell> cells, Color color)
    {
        // Cells outside the list are switched off, so each call replaces the highlight before it.
        foreach (BSGridCell cell in Cells)
        {
            cell.SetHighlight(cells.Contains(cell), color);
        }
    }

    public void ClearHighlights()
    {
        foreach (BSGridCell cell in Cells)
        {
            cell.SetHighlight(false);
        }
    }

    /// <summary>Shows where the bag could grow, or hides that again.</summary>
    public void RevealLockedCells(bool revealed)
    {
        foreach (BSGridCell cell in Cells)
        {
            cell.ShowBackground(revealed || !cell.IsLocked);
        }
    }

    public void ActivateCellOnGrid(List<BSGridCell> cells) => BSManager.Instance.AddCellToGridState(cells);

    /// <summary>Offers every locked cell, of which a press then opens one.</summary>
    public void StartUnlockMode()
    {
        if (!IsUnlocking)
        {
            IsUnlocking = true;
            _lockedCells.AddRange(Cells.Where(cell => cell.IsLocked));
            _lockedCells.ForEach(cell => cell.BeginShake());
            RevealLockedCells(true);
        }
    }

    public void UnlockCell(BSGridCell cell)
    {
        if (IsUnlocking && cell.IsLocked)
        {
            // Comes before the mode ends, because ending it hides the cells that still read as
            // locked.
            ActivateCellOnGrid([cell]);
            EndUnlockMode();
        }
    }

    public void EndUnlockMode()
    {
        _lockedCells.ForEach(cell => cell.EndShake());
        _lockedCells.Clear();
        RevealLockedCells(false);
        IsUnlocking = false;
    }

    private static void FtueCheck()
    {
        if (GameManager.Instance.IsInLesson())
        {
            FtueManager.Instance.OnItemPlaced();
        }
    }

    private BSGridCellState RecordOf(Vector2Int index)
    {
        BSGridCellState? record = State.CellStates.Find(each => each.Index == index);
        if (record is null)
        {
            // A cell the state does not mention starts out empty, and its record joins the state
            // so that Mark can find it later.
            State.CellStates.Add(record = new BSGridCellState { CellContentType = CellContentType.Empty, Index = index });
        }

        return record;
    }

    private void Mark(List<Vector2Int> indices, CellContentType content)
    {
        // Overwrites whatever content was there, and passes over indices that have no record.
        foreach (BSGridCellState record in State.CellStates.Where(each => indices.Contains(each.Index)))
        {
            record.CellContentType = content;
        }
    }
}
