namespace Trov.Game.Tests;

/// <summary>The shipped game scene, played by the pointer, on the shipped content or on a <see cref="Scenario"/>.</summary>
internal sealed partial class TestGame : HeadlessHost, IPublisherAnalytics
{
    /// <summary>Long enough for any panel, row or pop-up to come to rest.</summary>
    private const float SettleSeconds = 0.6f;

    private readonly Scenario? _scenario;

    private TestGame(Scenario? scenario, HeadlessOptions machine)
        : base(PackfallApp.Definition with { RegisterAssets = assets => Register(assets, scenario) }, machine)
    {
        _scenario = scenario;
        Manager = GameManager.Instance;
        Manager.publisherAnalytics = this;
        Settle();
    }

    public GameManager Manager { get; }

    public List<(bool Won, int Level)> FinishedReports { get; } = [];

    public BaseHero Hero => Manager.heroInstance!;

    /// <summary>The living enemies of the hero's platform.</summary>
    public List<Enemy> Enemies => Hero.CurrentPlatform!.activeEnemies;

    public List<QVItem> FiringCopies => Manager._itemManager.spawnPanel.FindAllInTree<QVItem>(includeInactive: true);

    public IReadOnlyList<SceneObject> Cards => Manager.upgradeSpawnLayout.Children;

    public static TestGame Shipped(bool isNewPlayer = false) => new(null, new Scenario { IsNewPlayer = isNewPlayer }.NewMachine());

    public static TestGame InMenu(Scenario? scenario = null)
    {
        scenario ??= new Scenario();
        return new TestGame(scenario, scenario.NewMachine());
    }

    public static TestGame InBag(Scenario scenario)
    {
        TestGame game = InMenu(scenario);
        game.StartRun();
        return game;
    }

    public static TestGame InBattle(Scenario scenario)
    {
        TestGame game = InBag(scenario);
        game.StartBattle();
        return game;
    }

    /// <summary>In the first of two waves, with the hero just off towards its last platform.</summary>
    public static TestGame AtLastPlatform(Func<PlatformConfig> last)
    {
        TestGame game = InBattle(new Scenario { Waves = [[Platforms.Skirmish, last], [Platforms.Stalemate]] });
        game.RunUntil(() => game.Manager._currentPlatform == 1);
        return game;
    }

    public static List<T> All<T>()
        where T : class => [.. SceneObject.Roots.SelectMany(root => root.FindAllInTree<T>(includeInactive: true))];

    /// <summary>Quits, and launches again on the same profile.</summary>
    public TestGame Restart()
    {
        Dispose();
        return new TestGame(_scenario, Options);
    }

    public void Settle() => Run(SettleSeconds);

    /// <summary>Clicks, and lets what that sets moving come to rest.</summary>
    public void Choose(string path)
    {
        Click(path);
        Settle();
    }

    public void StartRun()
    {
        if (IsShown("Intro"))
        {
            RunUntil(() => IsShown("LetsGo"));
            Settle();
            Click("LetsGo");
        }

        Choose("Start");
    }

    /// <summary>Packs the row's first card if the bag is still empty.</summary>
    public void StartBattle()
    {
        if (Grid.Items.Count == 0)
        {
            Place(Row[0], 2, 1);
        }

        Click(Manager.battleButton.Owner);
    }

    public void Leave()
    {
        Choose("Settings");
        Click("MainMenuButton");
    }

    public void RunUntilShown(string path)
    {
        RunUntil(() => IsShown(path));
        Settle();
    }

    /// <summary>Waits for a victory or a defeat, and leaves it for the menu.</summary>
    public void Continue()
    {
        RunUntilShown("Continue");
        Choose("Continue");
    }

    public void KillAll() => Enemies.ForEach(enemy => enemy.TakeDamage(Foes.DummyHealth));

    public int TimesHeard(string clip) => Sounds.Count(name => name == clip);

    /// <summary>
    /// Runs this long and returns what each frame allocated that spawned nothing. Only a spawn excuses garbage: the rest of a
    /// battle, jumps and breaks included, is made of objects that are kept and restarted.
    /// </summary>
    public List<long> BytesOfFramesThatSpawnNothing(float seconds)
    {
        List<long> bytes = [];
        for (float left = seconds; left > FrameSeconds / 2; left -= FrameSeconds)
        {
            (long spawns, long before) = (Running.SpawnCount, GC.GetAllocatedBytesForCurrentThread());
            Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Running.SpawnCount == spawns)
            {
                bytes.Add(allocated);
            }
        }

        return bytes;
    }

    void IPublisherAnalytics.OnGameFinished(bool levelComplete, int score, int level) => FinishedReports.Add((levelComplete, level));

    private static void Register(AssetCatalog assets, Scenario? scenario)
    {
        PackfallApp.Definition.RegisterAssets(assets);
        scenario?.Apply(GameContent.Current);
    }
}
