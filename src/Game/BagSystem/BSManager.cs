namespace Trov.Game;

/// <summary>The bag: it builds each run's grid, and keeps the records of what is on it and in the row below it.</summary>
public sealed partial class BSManager : SingleInstance<BSManager>
{
    public required BSMod Mod;
    public required Template mergeFX;

    /// <summary>Null between runs.</summary>
    public BSGrid? currentGrid;

    /// <summary>One more than the index of the grid configuration in use.</summary>
    private int _currentGridIndex;

    public BSGridState currentGridState { get; private set; } = new();

    public BSInventoryState inventoryState { get; private set; } = new();

    public void Load()
    {
        currentGridState = Mod.AllGrids[_currentGridIndex++].InitialState.Clone();
        inventoryState = new BSInventoryState();
    }

    /// <summary>Stores nothing: a bag lasts for one run.</summary>
    public void Save()
    {
    }

    public BSGrid? GetCurrentGrid() => currentGrid;

    public void InitializeGrid()
    {
        currentGridState = Mod.AllGrids[_currentGridIndex - 1].InitialState.Clone();
        BSGridConfig config = Mod.GetGridConfig(currentGridState.ConfigId)!;
        currentGrid = config.Template.Spawn(Mod.GridContainer);
        currentGrid.Initialize(currentGridState, config);
    }

    public void AddToGridState(BSGridItemState record)
    {
        record.IsOnGrid = true;
        AddOnce(currentGridState.ItemStates, record);
    }

    public void TryRemoveFromGridState(BSGridItemState record)
    {
        record.IsOnGrid = false;
        currentGridState.ItemStates.Remove(record);
    }

    public void AddToInventoryState(BSGridItemState record)
    {
        (record.CellIndices, record.IsOnGrid) = (null, false);
        AddOnce(inventoryState.ItemStates, record);
    }

    public void TryRemoveFromInventoryState(BSGridItemState record) => inventoryState.ItemStates.Remove(record);

    /// <summary>Opens cells.</summary>
    public void AddCellToGridState(List<BSGridCell> cells)
    {
        foreach (BSGridCell cell in cells)
        {
            cell.State.CellContentType = CellContentType.Empty;
            cell.Setup(cell.State);
        }
    }

    public void OnUnlockGridCellButtonClicked() => currentGrid?.StartUnlockMode();

    protected override void OnChosen() => Load();

    private static void AddOnce(List<BSGridItemState> records, BSGridItemState record)
    {
        if (!records.Contains(record))
        {
            records.Add(record);
        }
    }
}
