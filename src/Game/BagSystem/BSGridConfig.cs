namespace Trov.Game;

/// <summary>A bag's size, and what a run finds in it.</summary>
public sealed class BSGridConfig : Asset
{
    public required int ConfigID;

    /// <summary>The columns and the rows.</summary>
    public required Vector2Int Dimension;

    public required BSGridState InitialState;
    public required Template<BSGrid> Template;
}
