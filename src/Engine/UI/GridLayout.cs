/*
 * Counts the active children, sizes the block of cells they need, aligns it, then places them row
 * by row; inactive children take no cell.
 */
namespace Trov.Engine;

/// <summary>Gives the children one size and sets them out in rows.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    public required int Columns
    {
        get;
        // At least 1, because Arrange divides by it.
        set => field = Math.Max(1, value);
    }

    private protected override void Arrange()
    {
        int count = 0;
        foreach (SceneObject child in Owner.ChildSpan)
        {
            count += child.IsActive ? 1 : 0;
        }

        Vector2 pitch = CellSize + Spacing;
        // Rows round up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
        var cells = new Vector2(Math.Min(count, Columns), (count + Columns - 1) / Columns);
        // No spacing follows the last cell; without children that leaves minus the spacing, hence
        // the floor of zero.
        Vector2 size = Vector2.Max(cells * pitch - Spacing, Vector2.Zero);
        if (FitsContent)
        {
            Owner.Rect.Size = Owner.Rect.Size with { Y = size.Y + Padding.Total.Y };
        }

        Vector2 origin = Align(size);
        int index = 0;
        foreach (SceneObject child in Owner.ChildSpan)
        {
            if (child.IsActive)
            {
                child.Rect.Size = CellSize;
                Measure(child);
                Place(child.Rect, origin + new Vector2(index % Columns, index / Columns) * pitch);
                index++;
            }
        }
    }
}
