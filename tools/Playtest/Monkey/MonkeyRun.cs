namespace Trov.Playtest;

/// <summary>
/// Launch after launch of random play. Everything descends from the seed, so the same seed fails in the same way at the same
/// moment. A failure is reported with the acts that led to it, and play goes on from a new profile.
/// </summary>
public sealed class MonkeyRun(int seed)
{
    private const float LongestLaunchMinutes = 20;
    private const int LaunchesPerProfile = 3;
    private const int MostWorldsCleared = 12;
    private const int MostGems = 3000;

    private readonly Random _random = new(seed);
    private readonly MonkeyReport _report = new();

    /// <summary>Null when the next launch is to start from a new profile.</summary>
    private HeadlessOptions? _machine;
    private int _gems;

    /// <summary>Runs once the game scene is up in each launch: a way to break the game, and see that the checks notice.</summary>
    public Action? Tamper { get; init; }

    public MonkeyReport Play(double minutes)
    {
        while (_report.Seconds < minutes * 60)
        {
            double length = LongestLaunchMinutes * 60 * _random.NextSingle() * _random.NextSingle();
            Launch(end: Math.Min(minutes * 60, _report.Seconds + length));
        }

        return _report;
    }

    private static int StoredGems(MemoryStorage storage) => (int)storage.Entries.GetValueOrDefault(ProgressKeys.GemCoin, 0);

    private void Launch(double end)
    {
        _report.Launches++;
        var app = new AppOptions { Seed = _random.Next(), IsDeveloperMode = _random.OneIn(3) };
        HeadlessOptions options = (_machine ?? NewMachine()) with { App = app };
        _machine = null;
        var host = new MonkeyHost(options, _random, _report);
        var launch = new MonkeyLaunch(host, _random, _report);
        try
        {
            _gems = launch.Play(end, _gems, Tamper);

            // A killed game has only what it had written by then; one that quits may write more.
            var afterKill = new MemoryStorage();
            afterKill.Write(options.Storage.Entries);
            Invariant.Equal("Stored gems", _gems, StoredGems(afterKill));
            host.Dispose();
            _machine = _random.OneIn(LaunchesPerProfile) ? null : options with { Storage = _random.OneIn(2) ? afterKill : options.Storage };
        }
        catch (Exception failure)
        {
            string where = $"Seed {seed}, minute {_report.Seconds / 60:0.00}{(app.IsDeveloperMode ? ", developer mode" : "")}";
            List<string> failures = failure is TimeoutException ? _report.Stalls : _report.Errors;
            failures.Add(string.Join('\n', launch.LastActs.Prepend($"{where}: {failure}")));
            host.Running.Dispose();
        }
    }

    private HeadlessOptions NewMachine()
    {
        MemoryStorage profile = _random.OneIn(2)
            ? new MemoryStorage()
            : Profiles.Advanced(_random.Next(MostWorldsCleared), Math.Min(1, _random.Between(0, 1.5f)), _random.Next(MostGems));
        _gems = StoredGems(profile);
        return new HeadlessOptions { Storage = profile };
    }
}
