using System.Diagnostics;
using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>The measurements that need no window.</summary>
internal static class HeadlessRuns
{
    private const int SmallCrowd = 50;
    private const int LargeCrowd = 500;
    private const int CrowdRounds = 5;
    private const float CrowdSeconds = 10;
    private const float DeathlessHealthFactor = 1e6f;

    /// <summary>The game seconds of the heaviest battle that pass in one real second.</summary>
    public static double Speed()
    {
        using var host = new WatchedHost(new HeadlessOptions());
        var battle = new HeaviestBattle(host);
        battle.EnterMenu();
        battle.EnterBag();
        (double gameStart, var watch) = (Time.RealNow, Stopwatch.StartNew());
        battle.Start();
        battle.Fight(float.PositiveInfinity);
        return (Time.RealNow - gameStart) / watch.Elapsed.TotalSeconds;
    }

    /// <summary>The update time with ten times the enemies over that without: the median of several pairs of runs.</summary>
    public static double CrowdGrowth() =>
        Enumerable.Range(0, CrowdRounds).Select(_ => TimeCrowd(LargeCrowd) / TimeCrowd(SmallCrowd)).ToArray().Percentile(50);

    /// <summary>Times a crowd on one platform, of the wave's own kinds, as it closes in and fights under the fire of a full bag.</summary>
    private static TimeSpan TimeCrowd(int count)
    {
        using var host = new WatchedHost(new HeadlessOptions());
        var battle = new HeaviestBattle(host);
        GameContent.Current.Worlds.ForEach(record => record.world.enemyHealthMultipler = DeathlessHealthFactor);
        List<EnemySpawnData> cast = [.. battle.Wave.platforms.SelectMany(each => each.enemySpawns)];
        PlatformConfig platform = battle.Wave.platforms[0];
        platform.delayedEnemySpawnInfos = [];
        platform.enemySpawns = [.. Enumerable.Range(0, count).Select(index => cast[index % cast.Count])
            .Select(spawn => new EnemySpawnData { enemyID = spawn.enemyID, spawnPointIndex = spawn.spawnPointIndex })];
        battle.Wave.platforms = [platform];
        battle.EnterMenu();
        battle.EnterBag();
        battle.Start();
        GameManager.Instance.heroInstance!._currentHealth = int.MaxValue;
        var watch = Stopwatch.StartNew();
        host.Run(CrowdSeconds);
        return watch.Elapsed;
    }
}
