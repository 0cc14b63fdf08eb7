using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>Plays the first waves of each world, and keeps the frame in which most is going on.</summary>
internal static class BattleShots
{
    private const int WavesPlayed = 3;

    public static void EveryWorld(Studio studio)
    {
        for (int world = 0, count = 1; world < count; world++)
        {
            using WatchedHost host = studio.Launch();
            count = GameContent.Current.Worlds.Count;
            host.SkipTo(world);
            studio.Save(LiveliestFrame(host), $"battle-{world + 1:00}");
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

    private static int Liveliness(GameManager game) =>
        (game.heroInstance?.CurrentPlatform.IfAlive()?.activeEnemies.Count ?? 0) * (game.shots.Children.Count + 1);
}
