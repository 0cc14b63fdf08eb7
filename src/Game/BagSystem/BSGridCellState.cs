namespace Trov.Game;

/// <summary>The record of one cell, which the cell and the grid's state share.</summary>
public sealed class BSGridCellState
{
    public CellContentType CellContentType;

    /// <summary>The column and the row.</summary>
    public Vector2Int Index;

    public BSGridCellState Clone() => (BSGridCellState)MemberwiseClone();
}
