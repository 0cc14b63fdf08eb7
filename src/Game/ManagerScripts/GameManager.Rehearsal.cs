namespace Trov.Game;

// Building a kind of object for the first time costs many times what building it again does, and so does running a piece of
// code for the first time. Left to the click on Battle, they would hold up the battle's first picture.
public sealed partial class GameManager
{
    /// <summary>Long enough for every weapon to fire and hit, enemies to die and platforms to crack.</summary>
    private const float OpeningSeconds = 8;

    /// <summary>The splash loads the game in a few seconds; a hidden run that takes longer has lost its point.</summary>
    private const float MenuWaitSeconds = 30;

    /// <summary>The templates rehearsed already, which a second rehearsal would not speed up.</summary>
    private readonly HashSet<Template> _rehearsed = [];

    /// <summary>Builds a throwaway copy of everything that the world's battles spawn first, while the bag comes in.</summary>
    private void RehearseBattles()
    {
        int rehearsed = _rehearsed.Count;
        if (Rehearse(heroConfig.Template))
        {
            gameSpawnPanel.ForeseeSprites();
            healthBarCanvas.ForeseeSprites();
        }

        foreach (WaveConfig wave in World.waves)
        {
            foreach (PlatformConfig config in wave.platforms)
            {
                Rehearse(config.platformTemplate);
                foreach (EnemySpawnData entry in config.enemySpawns)
                {
                    RehearseEnemy(entry.enemyID);
                }

                foreach (DelayedEnemySpawnData group in config.delayedEnemySpawnInfos)
                {
                    RehearseEnemy(group.enemyID);
                }
            }
        }

        // The copies leave megabytes of garbage, which would bring the next collection due at about the click on Battle, and
        // hold up the battle's first frame for milliseconds. It is made here instead, in a frame that the copies slow already.
        if (_rehearsed.Count > rehearsed)
        {
            GC.Collect(0);
        }
    }

    private void RehearseEnemy(EnemyID id)
    {
        if (enemyDatabase.GetConfigByID(id) is { } kind && Rehearse(kind.template))
        {
            foreach (EnemyID offspring in kind.splitEnemies)
            {
                RehearseEnemy(offspring);
            }
        }
    }

    /// <summary>
    /// The warm-up of a hidden copy of the game: the opening of a battle in the player's world, fought with every kind of
    /// weapon. The player's own game meets that code warm, however it gets to its first battle.
    /// </summary>
    public static void PlayOpening(HiddenRun run)
    {
        if (!run.RunUntil(IsMenuReady, MenuWaitSeconds))
        {
            return;
        }

        // What the Start and Battle buttons do, whether or not the tutorial would let them be pressed yet.
        GameManager game = Instance;
        game.BagManangementFlow();
        if (BSManager.Instance.currentGrid is { } grid && game._bagObjects.IsActiveInScene)
        {
            PackEveryKind(grid);
            game.StartBattle();
            game._itemManager.OnBattleActiveItemsSpawn();
            run.Run(OpeningSeconds);
        }
    }

    /// <summary>The menu is up and offers a world that can be played. Until the menu's first frame, every world reads as locked.</summary>
    private static bool IsMenuReady() =>
        SceneObject.FindInScene<GameManager>() is { mainMenuCanvas.IsActiveInScene: true, worldSelectorUI.IsChoiceLocked: false };

    /// <summary>Opens every cell, and puts one of each kind of weapon in the first place where it fits, as long as any does.</summary>
    private static void PackEveryKind(BSGrid grid)
    {
        grid.ActivateCellOnGrid(grid.Cells);
        HashSet<Vector2Int> free = [.. grid.Cells.Select(cell => cell.State.Index)];
        foreach (BSGridItemConfig kind in BSManager.Instance.Mod.AllItems.Where(kind => !kind.IsExpansion))
        {
            foreach (Vector2Int corner in free.OrderBy(cell => (cell.Y, cell.X)))
            {
                List<Vector2Int> cells = kind.Offsets.ConvertAll(offset => new Vector2Int(corner.X + offset.X, corner.Y + offset.Y));
                if (cells.TrueForAll(free.Contains))
                {
                    BSGridItem item = kind.Template.Spawn(grid.Owner);
                    int level = grid.Items.Count % kind.LevelSprites.Count;
                    item.Setup(new BSGridItemState { ConfigID = kind.ConfigID, Level = level, CellIndices = cells });
                    grid.AddItem(item, cells);
                    free.ExceptWith(cells);
                    break;
                }
            }
        }

        BSManager.Instance.UpdatePowerPanel();
    }

    /// <summary>Returns false when the template has been built before.</summary>
    private bool Rehearse(Template template)
    {
        if (!_rehearsed.Add(template))
        {
            return false;
        }

        template.Rehearse();
        return true;
    }
}
