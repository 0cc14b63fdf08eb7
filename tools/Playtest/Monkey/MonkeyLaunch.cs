namespace Trov.Playtest;

/// <summary>One launch, in which the monkey and a sensible player take turns while an <see cref="Auditor"/> looks on.</summary>
public sealed class MonkeyLaunch
{
    /// <summary>A sensible player left alone for this long without getting any further has stalled.</summary>
    private const float StallMinutes = 3;
    private const float PanelSeconds = 0.6f;
    private const int ActsRemembered = 12;
    private const int MostSensibleActs = 12;

    private readonly MonkeyHost _host;
    private readonly Random _random;
    private readonly MonkeyReport _report;
    private readonly Monkey _monkey;
    private readonly Player _eyes;
    private readonly Queue<string> _lastActs = new();
    private readonly int _longestFit;
    private readonly bool _isCareless;

    public MonkeyLaunch(MonkeyHost host, Random random, MonkeyReport report)
    {
        (_host, _random, _report) = (host, random, report);
        _monkey = new Monkey(host, random) { IsQuitter = random.OneIn(3) };
        _eyes = new Player(host);
        _longestFit = random.AnyOf([4, 12, 40]);
        _isCareless = random.OneIn(4);
    }

    /// <summary>What led up to now, for the report of a failure.</summary>
    public IEnumerable<string> LastActs => _lastActs;

    private static GameManager Game => GameManager.Instance;

    /// <summary>Changes whenever the player gets a step further.</summary>
    private (Situation, int, int, int, bool?) Milestone =>
        (_eyes.Situation, Game.gemcoin, Game._currentWave, Game._currentPlatform, Game.heroInstance?.deadHero);

    /// <summary>Plays until the report's clock reads <paramref name="end"/>, and returns the gems now due.</summary>
    /// <exception cref="TimeoutException">The run cannot go on.</exception>
    public int Play(double end, int gems, Action? tamper)
    {
        _host.RunUntil(() => _eyes.Situation != Situation.Splash);
        Auditor auditor = new SceneObject("Auditor").Add(new Auditor(_eyes, _report) { Gems = gems });
        tamper?.Invoke();
        while (_report.Seconds < end)
        {
            PlaySensibly();
            for (int acts = _random.Next(_longestFit); acts > 0; acts--)
            {
                Remember(_monkey.Act());
            }
        }

        return auditor.Gems;
    }

    /// <summary>Often goes on to the next milestone: that shows the run can go on, and hands it back just as something changes.</summary>
    private void PlaySensibly()
    {
        Remember("lets the sensible player take over");
        _host.Drain();
        if (Game.settingsUI.IsOpen)
        {
            Click("SettingsPanel/Close");
        }

        var player = new Player(_host) { IsCareless = _isCareless };
        var start = Milestone;
        int acts = _random.OneIn(3) ? int.MaxValue : _random.Next(MostSensibleActs);
        try
        {
            player.PlayUntil(() => Milestone != start || acts-- == 0, StallMinutes);
        }
        catch (TimeoutException) when (_eyes.Situation == Situation.Battle && _host.IsShown("Settings"))
        {
            LeaveStalemate();
        }
    }

    /// <summary>A bag of healers alone may fight for ever. That is no stall as long as blows still fall and the way out works.</summary>
    private void LeaveStalemate()
    {
        Remember("finds that the battle goes nowhere");
        BaseHero hero = Game.heroInstance!;
        int health = hero._currentHealth;
        _host.RunUntil(() => hero._currentHealth != health);
        Click("Settings");
        Click("MainMenuButton");
        _host.RunUntil(() => _eyes.Situation == Situation.Menu);
        _report.Stalemates++;
    }

    private void Click(string path)
    {
        _host.Run(PanelSeconds);
        _host.Click(path);
    }

    private void Remember(string act)
    {
        _lastActs.Enqueue($"{Time.RealNow,8:0.00} s  {_eyes.Situation,-7}  {act}");
        if (_lastActs.Count > ActsRemembered)
        {
            _lastActs.Dequeue();
        }
    }
}
