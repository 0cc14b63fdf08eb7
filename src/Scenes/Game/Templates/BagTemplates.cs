using Trov.Game;

namespace Trov.Scenes;

/// <summary>The bag's grid and its cells.</summary>
internal static class BagTemplates
{
    public static Template<BSGrid> Grid { get; } = new("grid", root => root.Add<BSGrid>());

    public static Template<BSGridCell> Cell { get; } = new("Cell", root =>
    {
        root.Layer = Layers.GridCell;
        root.Add<BoxCollider2D>();
        return root.Add(new BSGridCell
        {
            cellBackgroundRenderer = root.AddChild("Background").Shows("bag/cell", 10, SortingLayers.Grid),

            // Over the items at rest, so that a merge or a swap shows on the item it would touch.
            highlightRenderer = root.AddChild("Highlight").Shows("bag/highlight", BSGridItem.RestingOrder + 5, SortingLayers.Grid),
        });
    });
}
