/*
 * Compares the gems a player holds on reaching each world under the shipped content and under a
 * copy with one more world at the end. Both are read through a WatchedHost that skips from world
 * to world, and the shared worlds must agree.
 */
using Trov.Game;
using Trov.Scenes;

namespace Trov.Playtest.Tests;

public sealed class WatchedHostTests : IDisposable
{
    /// <summary>
    /// The test framework creates the class anew for a test, so the folder lives for one test and
    /// Dispose removes it with its contents.
    /// </summary>
    private readonly DirectoryInfo _longerGame = Directory.CreateTempSubdirectory("packfall");

    public void Dispose() => _longerGame.Delete(recursive: true);

    [Fact]
    public void A_world_skipped_to_brings_the_same_gems_whatever_worlds_follow_it()
    {
        string shipped = new AppOptions().ContentFolder;
        foreach (string file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Join(_longerGame.FullName, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        string worlds = Path.Join(_longerGame.FullName, "data/game/worlds");
        // The last world is the greatest file name in string order, and the duplicate is named to
        // sort after it.
        string last = Directory.GetFiles(worlds, "*.json").Max()!;
        File.Copy(last, Path.Join(worlds, "zz-after-the-last.json"));

        (int[] gemsShipped, int ladderCost) = GemsOnReaching(shipped);
        (int[] gemsLonger, _) = GemsOnReaching(_longerGame.FullName);

        // Shows that the extra world was loaded; otherwise the next comparison would prove
        // nothing.
        Assert.Equal(gemsShipped.Length + 1, gemsLonger.Length);
        Assert.Equal(gemsShipped, gemsLonger[..gemsShipped.Length]);
        Assert.InRange(gemsShipped[^1], ladderCost, int.MaxValue);
    }

    /// <summary>The gems of a player who has just reached each world, and what the whole ladder costs.</summary>
    private static (int[] Gems, int LadderCost) GemsOnReaching(string content)
    {
        using var host = new WatchedHost(new HeadlessOptions { App = new AppOptions { ContentFolder = content } });
        int[] gems = new int[GameContent.Current.Worlds.Count];
        for (int world = 0; world < gems.Length; world++)
        {
            host.SkipTo(world);
            gems[world] = App.Preferences.GetInt(ProgressKeys.GemCoin);
        }

        return (gems, GameContent.Current.Ladder.upgrades.Sum(rung => rung.cost));
    }
}
