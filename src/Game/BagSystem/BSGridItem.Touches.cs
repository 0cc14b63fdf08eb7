namespace Trov.Game;

// What lies under the item, and what that allows. These run on every frame of a drag, so they reuse their lists.
public sealed partial class BSGridItem
{
    private const float RayStart = 10;
    private const float RayReach = 100;

    private readonly List<BSGridCell> _touchedCells = [];
    private readonly List<BSGridItem> _itemsOnCells = [];

    private bool IsAtTopLevel => State.Level + 1 >= Config.LevelSprites.Count;

    private static int Count(List<BSGridCell> cells, CellContentType content)
    {
        int count = 0;
        foreach (BSGridCell cell in cells)
        {
            count += cell.State.CellContentType == content ? 1 : 0;
        }

        return count;
    }

    private T? Under<T>(Vector2Int offset, int layer)
        where T : Component =>
        Physics2D.CastAlongZ(Owner.Position + offset.ToVector3() - Vector3.UnitZ * RayStart, LayerMask.Of(layer), RayReach)
            ?.Owner.FindInParents<T>();

    /// <summary>The cells under the shape, in its order; fewer than it has where it hangs over the edge.</summary>
    private List<BSGridCell> GetTouchedCells()
    {
        _touchedCells.Clear();
        foreach (Vector2Int offset in Config.Offsets)
        {
            if (Under<BSGridCell>(offset, Layers.GridCell) is { } cell)
            {
                _touchedCells.Add(cell);
            }
        }

        return _touchedCells;
    }

    /// <summary>The one other item that lies under every cell of the shape.</summary>
    private BSGridItem? GetTouchedItem()
    {
        SetGrabbable(false);
        List<BSGridItem?> touched = [.. Config.Offsets.Select(offset => Under<BSGridItem>(offset, Layers.GridItem)).Distinct()];
        SetGrabbable(true);
        return touched is [var only] ? only : null;
    }

    private List<BSGridItem> GetItemsOnCells(List<BSGridCell> cells)
    {
        _itemsOnCells.Clear();
        foreach (BSGridItem item in Grid.Items)
        {
            if (item.CountCovered(cells) > 0)
            {
                _itemsOnCells.Add(item);
            }
        }

        return _itemsOnCells;
    }

    private int CountCovered(List<BSGridCell> cells)
    {
        int count = 0;
        foreach (BSGridCell cell in cells)
        {
            count += State.CellIndices is { } covered && covered.Contains(cell.State.Index) ? 1 : 0;
        }

        return count;
    }

    private bool IsPlaceableOnCells(List<BSGridCell> cells) => Count(cells, CellContentType.Empty) == Config.Offsets.Count;

    /// <summary>An expansion fits where all the cells under it are still locked.</summary>
    private bool IsPlaceableOnUnlockedCells(List<BSGridCell> cells) => Count(cells, CellContentType.Locked) == Config.Offsets.Count;

    private bool IsReplaceableOnCells(List<BSGridCell> cells) =>
        Mod.AllowReplacement && cells.Count == Config.Offsets.Count && Count(cells, CellContentType.Locked) == 0;

    private bool IsMergeable(BSGridItemState other) => !IsAtTopLevel && other.Level == State.Level && other.ConfigID == State.ConfigID;

    private BSGridItem? FindMergeCandidate(List<BSGridCell> cells) =>
        GetItemsOnCells(cells) is [var only] && IsMergeable(only.State)
        && (Mod.SingleTouchToMerge || only.CountCovered(cells) == Config.Offsets.Count)
            ? only
            : null;
}
