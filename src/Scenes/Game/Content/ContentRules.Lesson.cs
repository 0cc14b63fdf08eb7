using Trov.Game;

namespace Trov.Scenes;

internal static partial class ContentRules
{
    /// <summary>
    /// The lesson lets a new player place its first items only on cells it names by number, so cells that are shut, taken,
    /// or not side by side would leave that player with no move at all. A grid too small for them skips those steps.
    /// </summary>
    private static void CheckLessonCells(BSGridConfig grid, Place state)
    {
        int rows = grid.Dimension.Y;
        int[] cells = [.. FtueManager.UprightCells, .. FtueManager.FlatCells];
        if (rows <= 0 || grid.Dimension.X * rows <= cells.Max())
        {
            return;
        }

        var at = new Place(GameContent.GridFile, "Dimension");
        at.Expect(
            IsPair(FtueManager.UprightCells, new Vector2Int(0, 1)),
            $"a size that puts the tutorial's cells {Named(FtueManager.UprightCells)} one on the other");
        at.Expect(
            IsPair(FtueManager.FlatCells, new Vector2Int(1, 0)), $"a size that puts the tutorial's cells {Named(FtueManager.FlatCells)} side by side");
        List<Vector2Int> lesson = [.. cells.Select(IndexOf)];
        foreach ((BSGridCellState cell, Place cellAt) in state["CellStates"].Each(grid.InitialState.CellStates))
        {
            cellAt["Index"].Expect(
                cell.CellContentType == CellContentType.Empty || !lesson.Contains(cell.Index),
                $"a cell other than the tutorial's {string.Join(", ", cells)}, which must be empty for its first items");
        }

        foreach ((BSGridItemState item, Place itemAt) in state["ItemStates"].Each(grid.InitialState.ItemStates))
        {
            itemAt["CellIndices"].Expect(!item.CellIndices!.Exists(lesson.Contains), "cells that the tutorial leaves free for its first items");
        }

        Vector2Int IndexOf(int number) => new(number / rows, number % rows);

        bool IsPair(int[] pair, Vector2Int step) =>
            IndexOf(pair[1]) == new Vector2Int(IndexOf(pair[0]).X + step.X, IndexOf(pair[0]).Y + step.Y);

        static string Named(int[] pair) => $"{pair[0]} and {pair[1]}";
    }
}
