using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>Plays the first waves of each world and the last fight of each, and keeps the frames in which most is going on.</summary>
internal static class BattleShots
{
    private const int WavesPlayed = 3;

    /// <summary>An enemy this close to the hero is one of those crowding it.</summary>
    private const float CrowdRadius = 1.8f;

    public static void EveryWorld(Studio studio)
    {
        for (int world = 0, count = 1; world < count; world++)
        {
            using WatchedHost host = studio.Launch();
            count = GameContent.Current.Worlds.Count;
            host.SkipTo(world);
            studio.Save(LiveliestFrame(host), $"battle-{world + 1:00}");
        }

        for (int world = 0, count = 1; world < count; world++)
        {
            using WatchedHost host = studio.Launch();
            count = GameContent.Current.Worlds.Count;
            host.SkipTo(world);
            studio.Save(CrowdedFrame(host, world), $"battle-{world + 1:00}-last");
        }
    }

    private static DrawList LiveliestFrame(WatchedHost host)
    {
        var player = new Player(host);
        player.PlayUntil(() => player.Situation == Situation.Bag);
        GameManager game = GameManager.Instance;
        var frame = new DrawList();
        int best = -1;
        host.Stepped += () =>
        {
            if (player.Situation == Situation.Battle && Liveliness(game) is var liveliness && liveliness > best)
            {
                best = liveliness;
                host.Running.Draw(frame);
            }
        };
        player.PlayUntil(() => game._currentWave >= WavesPlayed || player.Situation is Situation.Victory or Situation.Defeat);
        return frame;
    }

    /// <summary>Plays the world to its end, and keeps the frame of its last wave in which most enemies and hits crowd the hero.</summary>
    private static DrawList CrowdedFrame(WatchedHost host, int world)
    {
        var player = new Player(host);
        player.PlayUntil(() => player.Situation == Situation.Bag);
        GameManager game = GameManager.Instance;
        int lastWave = game.World.waves.Count - 1;
        var frame = new DrawList();
        int best = -1;
        host.Stepped += () =>
        {
            if (game._currentWave == lastWave && player.Situation == Situation.Battle && Crowding(game) is var crowding && crowding > best)
            {
                best = crowding;
                host.Running.Draw(frame);
            }
        };
        player.PlayUntil(() => game._currentWorld > world);
        return frame;
    }

    private static int Liveliness(GameManager game) =>
        (game.heroInstance?.CurrentPlatform.IfAlive()?.activeEnemies.Count ?? 0) * (game.shots.Children.Count + 1);

    /// <summary>The enemies round the hero, and then the numbers floating over them.</summary>
    private static int Crowding(GameManager game)
    {
        if (game.heroInstance is not { } hero || hero.CurrentPlatform.IfAlive() is not { } platform || !IsStanding(hero))
        {
            return -1;
        }

        int near = platform.activeEnemies.Count(enemy =>
            enemy.enemyState != EnemyState.sleeping && Geometry.DistanceXY(enemy.Owner.Position, hero.Owner.Position) < CrowdRadius);
        int texts = platform.Owner.Children.Count(child => child.Find<Label>() is not null);
        return near * 100 + texts;
    }

    private static bool IsStanding(BaseHero hero) => hero.Owner.Parent == hero.CurrentPlatform?.Owner;
}
