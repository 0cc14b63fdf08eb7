using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>Saved games to start from.</summary>
public static class Profiles
{
    /// <summary>A player past the tutorial. The ladder is content, so this boots an app of its own to read it.</summary>
    public static MemoryStorage Advanced(int worldsCleared, float shareOfLadder, int gems)
    {
        var storage = new MemoryStorage();
        using (new HeadlessHost(PackfallApp.Definition, new HeadlessOptions { App = new() { Scene = "game" } }))
        {
            List<UpgradeConfigUI> ladder = GameManager.Instance.mainMenu.Owner.FindInTree<UpgradeGridUI>(includeInactive: true)!
                .upgradeDatabase.upgrades;
            int rungs = (int)(shareOfLadder * ladder.Count);
            foreach (UpgradeConfigUI rung in ladder.Take(rungs))
            {
                storage[UpgradeItemUI.GetKeyName(rung.type)] = rung.value;
            }

            storage[ProgressKeys.BoughtIndex] = rungs;
            storage[ProgressKeys.WorldClearedIndex] = Math.Min(worldsCleared, GameManager.Instance._worlds.Length);
        }

        storage[ProgressKeys.HasCompletedFtue] = 1;
        storage[ProgressKeys.GemCoin] = gems;
        return storage;
    }
}
