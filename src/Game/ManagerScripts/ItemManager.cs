namespace Trov.Game;

/// <summary>Refunds the cards left in the row when a battle starts, and keeps the panel of the items that fight it.</summary>
public sealed class ItemManager : Component
{
    private const float SpawnDelay = 0.5f;
    private const int CopiesPerRow = 6;
    private const float ColumnSpacing = 1.1f;
    private const float RowSpacing = 1.2f;
    private const float Gap = 0.07f;

    /// <summary>
    /// Stacked rows stand further apart than copies in a row: a level number sits on its row's foot, and reads as the next
    /// row's when that comes up close under it. The last row keeps half of it, with the room's own margin, off the foot of
    /// the screen.
    /// </summary>
    private const float RowGap = 0.14f;

    /// <summary>The widest place that a copy may take, which six of still fit across the screen.</summary>
    private const float WidestPlace = 1.5f;

    /// <summary>A single row has nothing above it, so tall items may stand taller.</summary>
    private const float LoneRowHeight = 2.1f;

    public required SceneObject spawnPanel;
    public required SceneObject itemInventoryPanel;

    /// <summary>How far the copies may reach above the panel's origin, up to the health bar, and below it, to the foot of the screen.</summary>
    public required float roomAbove, roomBelow;

    public void RefoundCoins()
    {
        foreach (QVItem card in itemInventoryPanel.FindAllInTree<QVItem>())
        {
            GameManager.Instance.EarnCoins(card.CurrentLevelData?.cost ?? 0);
        }

        BSManager.Instance.ClearRow();
    }

    /// <summary>Removes the firing copies, hidden or not, and calls off any that are about to appear.</summary>
    public void UpdateItemPanel()
    {
        StopAllRoutines();
        spawnPanel.DestroyAllChildren();
    }

    /// <summary>Fills the panel with a firing copy of each item on the grid, once the panel has slid into place.</summary>
    public void OnBattleActiveItemsSpawn() => After(SpawnDelay, SpawnCopies);

    private void SpawnCopies()
    {
        List<BSGridItemState> records = BSManager.Instance.currentGrid?.State.ItemStates ?? [];
        int rows = (records.Count + CopiesPerRow - 1) / CopiesPerRow;
        float scale = rows switch { 1 => 0.85f, 2 => 0.8f, _ => 0.7f };

        // A bag of many small items makes more rows than the room holds at their usual spacing; then they share it out.
        bool fits = rows * RowSpacing / 2 <= MathF.Min(roomAbove, roomBelow);
        float spacing = fits ? RowSpacing : (roomAbove + roomBelow) / rows;
        float middle = fits ? 0 : (roomAbove - roomBelow) / 2;

        // Every place of a row has its floor where a row's copies would meet those of the row below.
        float clearance = rows == 1 ? Gap : RowGap;
        float floor = -(spacing - clearance) / 2;
        float height = rows == 1 ? LoneRowHeight : spacing - clearance;
        for (int row = 0; row < rows; row++)
        {
            int first = row * CopiesPerRow, inRow = Math.Min(records.Count - first, CopiesPerRow);
            float left = -RowWidth(records, first, inRow, height) / 2;
            for (int index = first; index < first + inRow; index++)
            {
                float width = PlaceWidth(records[index], height);
                var offset = new Vector3(left + width / 2, middle + ((rows - 1) / 2f - row) * spacing, 0);
                left += width + Gap;
                if (BSManager.Instance.Mod.GetItemConfig(records[index].ConfigID) is not { } config)
                {
                    continue;
                }

                BSGridItem copy = config.Template.Spawn(spawnPanel.Position + offset, spawnPanel);
                copy.Owner.LocalScale = new Vector3(scale);
                copy.Config = config;
                copy.Setup(records[index]);
                copy.SetGrabbable(false);
                var place = new Box(new Vector2(-width / 2, floor), new Vector2(width / 2, floor + height));
                copy.Owner.Get<ItemFace>().FitInto(new Box(place.Min / scale, place.Max / scale));
            }
        }
    }

    private static float RowWidth(List<BSGridItemState> records, int first, int count, float height)
    {
        float width = (count - 1) * Gap;
        for (int index = first; index < first + count; index++)
        {
            width += PlaceWidth(records[index], height);
        }

        return width;
    }

    /// <summary>
    /// A copy takes a column, or more in a lone row when its shape is wide even stood up: a rocket launcher is then no
    /// smaller than an axe. Stacked rows are too low for the extra width to make anything larger, and keep to columns, so
    /// their copies stand the usual 1.1 apart.
    /// </summary>
    private static float PlaceWidth(BSGridItemState record, float height)
    {
        const float Column = ColumnSpacing - Gap;
        if (height < LoneRowHeight || BSManager.Instance.Mod.GetItemConfig(record.ConfigID) is not { } shape)
        {
            return Column;
        }

        Vector2 shown = ItemFace.Outline(shape).Size;
        return Math.Clamp(shown.X * height / shown.Y, Column, WidestPlace);
    }
}
