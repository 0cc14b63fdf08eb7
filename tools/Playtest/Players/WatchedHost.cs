using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>A launch of the shipped game that can be looked at after every frame, even in the middle of a player's drag.</summary>
public class WatchedHost(HeadlessOptions options) : HeadlessHost(PackfallApp.Definition, options)
{
    public event Action? Stepped;

    /// <summary>
    /// Call before the first frame. Makes the profile that of a player who has just reached a world, with the gems for that
    /// world's share of the ladder.
    /// </summary>
    public void SkipTo(int world)
    {
        GameContent content = GameContent.Current;
        int rungs = content.Ladder.upgrades.Count * (world + 1) / content.Worlds.Count;
        App.Preferences.SetInt(ProgressKeys.HasCompletedFtue, 1);
        App.Preferences.SetInt(ProgressKeys.WorldClearedIndex, world);
        App.Preferences.SetInt(ProgressKeys.GemCoin, content.Ladder.upgrades.Take(rungs).Sum(rung => rung.cost));
    }

    public override void Step()
    {
        base.Step();
        Stepped?.Invoke();
    }
}
