namespace Trov.Game;

/// <summary>The records of a grid's cells and of the items on it.</summary>
public sealed class BSGridState
{
    public List<BSGridItemState> ItemStates = [];

    /// <summary>A cell without a record here starts out empty.</summary>
    public List<BSGridCellState> CellStates = [];

    public int ConfigId;

    public BSGridState Clone() => new()
    {
        ItemStates = ItemStates.ConvertAll(item => item.Clone()),
        CellStates = CellStates.ConvertAll(cell => cell.Clone()),
        ConfigId = ConfigId,
    };
}
