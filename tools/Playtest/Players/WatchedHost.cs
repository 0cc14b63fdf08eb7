using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>A launch of the shipped game that can be looked at after every frame, even in the middle of a player's drag.</summary>
public class WatchedHost(HeadlessOptions options) : HeadlessHost(PackfallApp.Definition, options)
{
    /// <summary>
    /// A player reaches a world having won the worlds before it more than once, and collected the gifts that they unlock.
    /// Counting what the worlds so far pay, and not a share of the ladder by the number of worlds, keeps a world's gems the
    /// same when worlds are added after it.
    /// </summary>
    private const int WinsPerWorld = 2;

    public event Action? Stepped;

    /// <summary>
    /// Call before the first frame. Makes the profile that of a player who has just reached a world, with the gems that
    /// winning every world up to and including it twice pays, chests and all.
    /// </summary>
    public void SkipTo(int world)
    {
        int gems = 0;
        foreach (WorldRecord record in GameContent.Current.Worlds.Take(world + 1))
        {
            gems += WinsPerWorld * (record.world.gemcoinreward + record.world.waves.Sum(wave => wave.gemcoinreward));
        }

        App.Preferences.SetInt(ProgressKeys.HasCompletedFtue, 1);
        App.Preferences.SetInt(ProgressKeys.WorldClearedIndex, world);
        App.Preferences.SetInt(ProgressKeys.GemCoin, gems);
    }

    public override void Step()
    {
        base.Step();
        Stepped?.Invoke();
    }
}
