namespace Trov.Game;

/// <summary>The record of one item, which it shares with the grid or the row, and with its copy in battle.</summary>
public sealed class BSGridItemState
{
    /// <summary>The cells it covers, in the order of its shape; null while it is in the row.</summary>
    public List<Vector2Int>? CellIndices;

    public int Level;
    public int ConfigID;
    public bool IsOnGrid;

    public BSGridItemState Clone() => (BSGridItemState)MemberwiseClone();
}
