namespace Trov.Game.Tests;

// Carrying items. The open cells are those of columns 2 to 4 and rows 1 to 3.
internal sealed partial class TestGame
{
    public BSGrid Grid => BSManager.Instance.currentGrid!;

    public List<BSGridItem> Row => Manager._itemManager.itemInventoryPanel.FindAllInTree<BSGridItem>();

    public static Vector2 OnScreen(Vector3 position) => Camera.Main!.WorldToScreen(position).XY();

    /// <summary>Where a cell is or, beyond the grid's edge, would be.</summary>
    public Vector3 PositionOf(int column, int row) => Grid.Owner.LocalToWorld(new Vector3(column, row, 0));

    public BSGridCell Cell(int column, int row) => Grid.Cells.Single(cell => cell.State.Index == new Vector2Int(column, row));

    /// <summary>Picks an item up by its first cell and holds it over a place.</summary>
    public void Hold(BSGridItem item, Vector3 over)
    {
        Vector2 grip = OnScreen(item.Owner.Position);
        Send(InputEvent.Press(grip));
        Send(InputEvent.Move(grip + new Vector2(0, 30)));
        Send(InputEvent.Move(OnScreen(over)));
    }

    public void LetGo() => Send(InputEvent.Release(Input.PointerPosition));

    /// <summary>Drops an item, and goes on at once while the others still move.</summary>
    public void Fling(BSGridItem item, int column, int row)
    {
        Hold(item, PositionOf(column, row));
        LetGo();
    }

    public void Place(BSGridItem item, int column, int row)
    {
        Fling(item, column, row);
        Settle();
    }

    /// <summary>The item's record and the item itself are both on the cell.</summary>
    public void AssertRestsOn(BSGridItem item, int column, int row)
    {
        Assert.Contains(item, Grid.Items);
        Assert.Equal(new Vector2Int(column, row), item.State.CellIndices![0]);
        Assert.Equal(0, Vector3.Distance(PositionOf(column, row), item.Owner.Position), tolerance: 0.001f);
    }
}
