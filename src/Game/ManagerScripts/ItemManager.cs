namespace Trov.Game;

/// <summary>Refunds the cards left in the row when a battle starts, and keeps the panel of the items that fight it.</summary>
public sealed class ItemManager : Component
{
    private const float SpawnDelay = 0.5f;
    private const int CopiesPerRow = 6;
    private const float ColumnSpacing = 1.1f;
    private const float RowSpacing = 1.2f;
    private const float Gap = 0.07f;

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
        var floor = new Vector2(-(ColumnSpacing - Gap) / 2, -(spacing - Gap) / 2);
        var place = new Box(floor, new Vector2(-floor.X, floor.Y + (rows == 1 ? LoneRowHeight : spacing - Gap)));
        foreach ((int index, BSGridItemState record) in records.Index())
        {
            if (BSManager.Instance.Mod.GetItemConfig(record.ConfigID) is not { } config)
            {
                continue;
            }

            (int row, int column) = Math.DivRem(index, CopiesPerRow);
            int inRow = Math.Min(records.Count - row * CopiesPerRow, CopiesPerRow);
            var offset = new Vector3((column - (inRow - 1) / 2f) * ColumnSpacing, middle + ((rows - 1) / 2f - row) * spacing, 0);
            BSGridItem copy = config.Template.Spawn(spawnPanel.Position + offset, spawnPanel);
            copy.Owner.LocalScale = new Vector3(scale);
            copy.Config = config;
            copy.Setup(record);
            copy.SetGrabbable(false);
            copy.Owner.Get<ItemFace>().FitInto(new Box(place.Min / scale, place.Max / scale));
        }
    }
}
