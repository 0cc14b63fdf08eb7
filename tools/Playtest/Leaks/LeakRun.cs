using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>
/// Run after run in one launch, taking the worlds in turn, so that every tenth run ends in the same place with the same content
/// loaded. The first world is won, some are lost, and the rest are left in the middle of a battle.
/// </summary>
public sealed class LeakRun : IDisposable
{
    private const float RestSeconds = 6;
    private const int RunsPerDeparture = 2;

    private readonly HeadlessHost _host;
    private int _runs;

    public LeakRun(int seed)
    {
        MemoryStorage profile = Profiles.Advanced(worldsCleared: int.MaxValue, shareOfLadder: 0, gems: 0);
        _host = new HeadlessHost(PackfallApp.Definition, new HeadlessOptions { App = new() { Seed = seed }, Storage = profile });
        var player = new Player(_host);
        player.PlayUntil(() => player.Situation == Situation.Menu);
    }

    /// <summary>How many runs ended in each way; one that was left ended in <see cref="Situation.Battle"/>.</summary>
    public Dictionary<Situation, int> Endings { get; } = [];

    private static GameManager Game => GameManager.Instance;

    /// <summary>Plays on to the end of a run, and counts what is alive once the menu has come to rest.</summary>
    public Census PlayThrough(int run)
    {
        for (; _runs < run; _runs++)
        {
            VisitTabs();
            Start(_runs % Game._worlds.Length);
            PlayRun(leaves: _runs % RunsPerDeparture == 1);
            _host.Run(RestSeconds);

            // The host's own records would pass for a leak.
            _host.Lines.Clear();
            _host.Sounds.Clear();
            _host.Vibrations.Clear();
        }

        return _host.Running.Census;
    }

    public void Dispose() => _host.Dispose();

    private void VisitTabs()
    {
        foreach (MenuPanelGroup tab in Enumerable.Reverse(Game.mainMenu.menuPanels))
        {
            Click(tab.buttonClosed);
        }
    }

    private void Start(int world)
    {
        WorldSelectorUI selector = Game.worldSelectorUI;
        for (int way = world - selector._currentIndex; way != 0; way -= Math.Sign(way))
        {
            Click((way > 0 ? selector._rightButton : selector._leftButton).Owner);
        }

        Click(Game.startButton.Owner);
    }

    private void PlayRun(bool leaves)
    {
        var player = new Player(_host) { IsCareless = Game._currentWorld > 0 };
        player.PlayUntil(() => player.Situation is Situation.Victory or Situation.Defeat
            || (leaves && player.Situation == Situation.Battle && Game.shots.Children.Count > 0));
        Endings[player.Situation] = Endings.GetValueOrDefault(player.Situation) + 1;
        if (player.Situation == Situation.Battle)
        {
            Click(Game.settingsUI._settingsButton.Owner);
            Click(_host.Find("MainMenuButton"));
        }

        player.PlayUntil(() => player.Situation == Situation.Menu);
    }

    private void Click(SceneObject target)
    {
        _host.Click(target);
        _host.Run(seconds: 0.5f);
    }
}
