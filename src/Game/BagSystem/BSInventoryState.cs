namespace Trov.Game;

/// <summary>The records of the items in the row.</summary>
public sealed class BSInventoryState
{
    public readonly List<BSGridItemState> ItemStates = [];
}
