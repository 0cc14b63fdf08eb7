using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>
/// Stages the campaign's wave with the most enemies, fought with every cell of the bag filled. The weapons are of as many
/// kinds as fit and of all levels. Without damage upgrades they let enemies pile up; the hero has the health to outlast them.
/// </summary>
internal sealed class HeaviestBattle
{
    /// <summary>Long enough for a screen to come in.</summary>
    public const float SettleSeconds = 2;

    private const float HealthBonusPercent = 1e6f;

    private readonly WatchedHost _host;
    private readonly Player _player;
    private readonly int _world;
    private readonly int _wave;
    private int _weaponCount;

    /// <summary>The host must not have run a frame yet.</summary>
    public HeaviestBattle(WatchedHost host)
    {
        (_host, _player) = (host, new Player(host));
        (_world, _wave, Wave) = Content.Worlds.Index()
            .SelectMany(world => world.Item.world.waves.Select((wave, index) => (world.Index, index, wave)))
            .MaxBy(each => CountEnemies(each.wave));
        host.SkipTo(_world);

        // As much as this bonus would give; the game reads no saved upgrade past the ladder's.
        Content.Hero.MaxHealth = (int)MathF.Round((HealthBonusPercent / 100 + 1) * Content.Hero.MaxHealth);
    }

    public WaveConfig Wave { get; }

    public bool IsOver => _player.Situation is not (Situation.Battle or Situation.Offer);

    private static GameContent Content => GameContent.Current;

    private static GameManager Game => GameManager.Instance;

    public void EnterMenu()
    {
        _host.RunUntil(() => _player.Situation == Situation.Menu);
        _host.Run(SettleSeconds);
    }

    public void EnterBag()
    {
        _host.Click(Game.startButton.Owner);
        Game._currentWave = _wave;
        FillBag(BSManager.Instance.currentGrid!);
        _host.Run(SettleSeconds);
    }

    public void Start() => _host.Click(Game.battleButton.Owner);

    /// <summary>Watches and picks cards for about this long, or until the wave is over.</summary>
    public void Fight(float seconds)
    {
        double end = Time.RealNow + seconds;
        _player.PlayUntil(() => IsOver || Time.RealNow >= end);
    }

    public override string ToString() => $"world {_world + 1}, wave {_wave + 1}, {CountEnemies(Wave)} enemies, {_weaponCount} weapons";

    private static int CountEnemies(WaveConfig wave) => wave.platforms.Sum(platform =>
        platform.enemySpawns.Sum(spawn => CountWithOffspring(spawn.enemyID))
        + platform.delayedEnemySpawnInfos.Sum(group => group.count * CountWithOffspring(group.enemyID)));

    private static int CountWithOffspring(EnemyID id) => 1 + Content.Enemies.GetConfigByID(id)!.splitEnemies.Sum(CountWithOffspring);

    /// <summary>Packs one of each kind, the small ones first so that the most kinds fit, and fills the gaps the same way.</summary>
    private void FillBag(BSGrid grid)
    {
        grid.ActivateCellOnGrid(grid.Cells);
        HashSet<Vector2Int> free = [.. grid.Cells.Select(cell => cell.State.Index)];
        BSGridItemConfig[] kinds =
            [.. Content.Items.Select(record => record.shape).Where(shape => !shape.IsExpansion).OrderBy(shape => shape.Offsets.Count)];
        foreach (BSGridItemConfig kind in Enumerable.Repeat(kinds, free.Count).SelectMany(round => round))
        {
            if (Packer.Snuggest(kind.Offsets, free, Packer.Tightness(free)) is { } place)
            {
                List<Vector2Int> cells = kind.Offsets.ConvertAll(offset => new Vector2Int(place.X + offset.X, place.Y + offset.Y));
                BSGridItem item = kind.Template.Spawn(grid.Owner);
                int level = grid.Items.Count % kind.LevelSprites.Count;
                item.Setup(new BSGridItemState { ConfigID = kind.ConfigID, Level = level, CellIndices = cells });
                grid.AddItem(item, cells);
                free.ExceptWith(cells);
            }
        }

        _weaponCount = grid.Items.Count;
        BSManager.Instance.UpdatePowerPanel();
    }
}
