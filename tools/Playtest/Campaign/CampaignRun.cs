/*
 * Drives a simulated player through the worlds in a headless host and records what happened. Play
 * sets up the host and runs nested loops: worlds hold attempts, attempts hold waves, and waves
 * hold platforms. Each loop advances the game with PlayUntil and decides by the player's Situation
 * whether to go on. The conditions given to PlayUntil also gather figures while the game runs, so
 * they are more than tests.
 */
using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>A player's way from an empty profile to the last victory, or to the world at which they give up.</summary>
public sealed class CampaignRun
{
    private const int AttemptsBeforeGivingUp = 10;

    private readonly Player _player;

    private CampaignRun(Player player) => _player = player;

    public List<Attempt> Attempts { get; } = [];

    public HashSet<EnemyID> EnemiesMet { get; } = [];

    public HashSet<BSGridItemConfig> ItemsOffered { get; } = [];

    public List<string> Errors { get; } = [];

    /// <summary>
    /// Doubles as the index of the world to be beaten next: after two victories it is 2, the third
    /// world.
    /// </summary>
    public int WorldsCleared => Attempts.Count(attempt => attempt.IsWon);

    /// <summary>The worlds that the content holds.</summary>
    public int WorldCount { get; private set; }

    public double Minutes => Attempts.Sum(attempt => attempt.Minutes);

    /// <summary>
    /// Zero when no platform was fought, since Max would throw on an empty sequence.
    /// </summary>
    public double LongestPlatformSeconds =>
        Attempts.SelectMany(attempt => attempt.Waves).SelectMany(wave => wave.PlatformSeconds).DefaultIfEmpty().Max();

    private static GameManager Game => GameManager.Instance;

    public static CampaignRun Play(int seed, bool careless = false)
    {
        // Every error line contains the empty text, so all are counted and none ends the run.
        var options = new HeadlessOptions { App = new() { Seed = seed }, ExpectedErrors = [""] };
        using var host = new HeadlessHost(PackfallApp.Definition, options);
        var run = new CampaignRun(new Player(host) { IsCareless = careless });
        try
        {
            run.PlayAllWorlds();
        }
        catch (TimeoutException stranded)
        {
            // A player who gets stuck ends the campaign, but the attempts finished so far are
            // kept; the one under way is not added.
            run.Errors.Add(stranded.Message);
        }

        run.Errors.AddRange(host.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text));
        return run;
    }

    private void PlayAllWorlds()
    {
        _player.PlayUntil(() => _player.Situation == Situation.Menu);
        WorldCount = Game._worlds.Length;
        // Only tries at the current world count towards giving up, so each victory starts the
        // count afresh.
        while (WorldsCleared < WorldCount && Attempts.Count(attempt => attempt.World == WorldsCleared) < AttemptsBeforeGivingUp)
        {
            Attempts.Add(PlayAttempt());
        }
    }

    private Attempt PlayAttempt()
    {
        // Taken before the menu is left, so that the time spent there counts as part of the
        // attempt.
        double start = Time.RealNow;
        _player.PlayUntil(() => _player.Situation == Situation.Bag);
        (int world, string name) = (Game._currentWorld, Game.World.worldName);
        List<WaveRecord> waves = [];
        // A wave that leads back to the bag is followed by another; any other situation ends the
        // attempt.
        while (_player.Situation == Situation.Bag)
        {
            waves.Add(PlayWave());
        }

        bool isWon = _player.Situation == Situation.Victory;
        return new Attempt(world, name, App.Preferences.GetInt(ProgressKeys.BoughtIndex), isWon, (Time.RealNow - start) / 60, waves);
    }

    private WaveRecord PlayWave()
    {
        BSManager bag = BSManager.Instance;
        _player.PlayUntil(() =>
        {
            // Cards are gathered on every check, because those on offer can change before the bag
            // is left. The set ignores repeats.
            ItemsOffered.UnionWith(bag.Mod.ItemInventoryContainer.FindAllInTree<BSGridItem>().Select(card => card.Config));
            return _player.Situation != Situation.Bag;
        });

        // Read after the bag is left and before the fight, so these figures describe the bag that
        // the wave is fought with.
        BSGrid grid = bag.currentGrid!;
        int power = (int)grid.Items.Sum(item => item.Owner.Get<QVItem>().CurrentLevelData!.itemPower);
        int filled = grid.Items.Sum(item => item.Config.Offsets.Count);
        int open = grid.Cells.Count(cell => !cell.IsLocked);
        int platforms = Game.World.waves[Game._currentWave].platforms.Count;
        float lowestHealth = 1;
        List<double> platformSeconds = [];
        while (IsFighting())
        {
            (int platform, double start) = (Game._currentPlatform, Time.Now);
            _player.PlayUntil(() =>
            {
                if (Game.heroInstance is { } hero)
                {
                    // The cast keeps the fraction: 30 of 120 gives 0.25, where whole numbers would
                    // give 0.
                    lowestHealth = Math.Min(lowestHealth, (float)hero._currentHealth / hero.MaxHealth);
                    EnemiesMet.UnionWith(hero.CurrentPlatform?.activeEnemies.Select(enemy => enemy._config.EnemyID) ?? []);
                }

                return !IsFighting() || Game._currentPlatform != platform;
            });
            platformSeconds.Add(Time.Now - start);
        }

        // Stretches beyond the wave's own number of platforms are dropped: with three platforms
        // and four stretches, the first three stay.
        return new WaveRecord(power, filled, open, lowestHealth, [.. platformSeconds.Take(platforms)]);

        // An offer interrupts a battle without ending it, so its time stays in the platform's
        // stretch.
        bool IsFighting() => _player.Situation is Situation.Battle or Situation.Offer;
    }
}
