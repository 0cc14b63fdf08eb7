/*
 * Takes the named pictures of the tutorial, the menu, a run and the sample scenes. A Player brings
 * the game to a situation, and clicks by object name open the screens it would not visit for their
 * own sake. Most pictures are shot in script order, where a step starts from the screen the last
 * one left; those in Run whose moment cannot be foretold are left to watchers while the player
 * plays on.
 */
using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>Leads through every screen and pop-up of the game and of the sample scenes.</summary>
internal static class ScreenShots
{
    /// <summary>Long enough for any screen to finish coming in.</summary>
    private const float SettleSeconds = 2;

    /// <summary>Far enough for worlds to lie on both sides, and for a run to hold every kind of pick.</summary>
    private const int MiddleWorld = 3;

    private static readonly string[] Lessons = ["place", "place-again", "merge", "battle"];

    private static GameManager Game => GameManager.Instance;

    public static void Tutorial(Studio studio)
    {
        using WatchedHost host = studio.Launch();
        var player = new Player(host);
        studio.Shoot(host, "tutorial-0-splash", afterSeconds: 1);
        host.RunUntil(() => player.Situation == Situation.Menu);
        studio.Shoot(host, "tutorial-1-intro", SettleSeconds);
        player.PlayUntil(() => !FtueManager.Instance.FtuePanel.IsActiveInScene);
        studio.Shoot(host, "tutorial-2-start", SettleSeconds);
        player.PlayUntil(() => player.Situation == Situation.Bag);
        studio.Shoot(host, "tutorial-3-summon", SettleSeconds);
        player.Act();
        foreach ((int index, string lesson) in Lessons.Index())
        {
            // The lessons must stand in the order in which the counter passes them: "place" has
            // index 0, waits for the counter to reach 1, and is saved as tutorial-4-place.
            player.PlayUntil(() => FtueManager.Instance.ftueCounter > index);
            studio.Shoot(host, $"tutorial-{index + 4}-{lesson}", afterSeconds: 1.5f);
        }

        player.PlayUntil(() => player.Situation is Situation.Victory or Situation.Defeat);
        player.PlayUntil(() => player.Situation == Situation.Menu);
        studio.Shoot(host, "tutorial-8-upgrades-tab", SettleSeconds);
        host.Click("UpgradesTab");
        studio.Shoot(host, "tutorial-9-free-upgrade", SettleSeconds);
    }

    public static void Menu(Studio studio)
    {
        using WatchedHost host = studio.Launch();
        host.SkipTo(MiddleWorld);
        var player = new Player(host);
        host.RunUntil(() => player.Situation == Situation.Menu);
        studio.Shoot(host, "menu-world-current", SettleSeconds);
        Visit("menu-world-locked", "NextWorld");
        // The step before went on to world 4, so two steps back pass the current world 3 and end
        // on world 2, which is cleared.
        Visit("menu-world-cleared", "PreviousWorld", "PreviousWorld");
        Visit("menu-collection-items", "CollectionTab");
        Visit("menu-collection-enemies", "EnemiesTab");
        Visit("menu-ladder", "UpgradesTab");
        // The player collects waiting gifts before it buys a rung, so by the time four rungs are
        // bought the collection can be shown as collected.
        player.PlayUntil(() => App.Preferences.GetInt(ProgressKeys.BoughtIndex) > MiddleWorld);
        studio.Shoot(host, "menu-ladder-bought", SettleSeconds);
        Visit("menu-collection-collected", "CollectionTab");
        Visit("menu-collection-items-collected", "ItemsTab");
        Visit("menu-settings", "BattleTab", "Settings");

        void Visit(string name, params string[] buttons)
        {
            foreach (string button in buttons)
            {
                host.Click(button);
                host.Run(SettleSeconds);
            }

            studio.Shoot(host, name);
        }
    }

    public static void Run(Studio studio)
    {
        using WatchedHost host = studio.Launch();
        host.SkipTo(MiddleWorld);
        var player = new Player(host);
        player.PlayUntil(() => player.Situation == Situation.Bag);
        int gems = Game.gemcoin;
        studio.Shoot(host, "bag-empty", afterSeconds: 1);
        // The watchers are set before play goes on, so that none misses its moment. The times fit
        // the player's drag, which moves for 0.5 seconds and rests for 0.25: 0.45 catches a card
        // on its way, 0.6 one at rest over its target.
        Moment[] moments =
        [
            studio.Await(host, "bag-dragging", 0.45f, () => Carried() is { Config.IsExpansion: false } && Game._currentWave > 0),
            studio.Await(host, "bag-expanding", 0.6f, () => Carried() is { Config.IsExpansion: true }),
            studio.Await(host, "bag-merging", 0.15f, () => host.Heard(Clips.Merge)),
            studio.Await(host, "bag-full", 0.9f, IsPacked),
            studio.Await(host, "run-platform-breaking", 0.15f, () => host.Heard(Clips.PlatformBreak)),
            studio.Await(host, "run-cleared-banner", 0.5f, () => Game.waveClearedPopUp.IsActiveInScene),
            studio.Await(host, "run-angel", SettleSeconds, () => Game.angleUpgradePopUp.IsActiveInScene),
            studio.Await(host, "run-deal", SettleSeconds, () => Game.evilUpgradePopUp.IsActiveInScene),
            studio.Await(host, "run-chest", 0.7f, () => Game.gemcoin > gems),
            studio.Await(host, "run-victory", SettleSeconds, () => player.Situation == Situation.Victory),
        ];
        // One run need not bring every moment, so the player may go through several, and the limit
        // is longer than the usual 20 minutes.
        player.PlayUntil(() => moments.All(moment => moment.HasCome), limitMinutes: 60);

        player.PlayUntil(() => player.Situation == Situation.Battle && Game._currentWave > 1 && Game._currentPlatform == 0);
        host.Run(SettleSeconds);
        host.Click("Settings");
        studio.Shoot(host, "run-settings", SettleSeconds);
        host.Click("Close");
        host.Run(1);

        // A bag packed with small items, one to a cell, fills the battle's bar with as many copies as it can ever hold.
        BSGridConfig grid = BSManager.Instance.Mod.AllGrids[0];
        ItemType[] small = [ItemType.KnifeCard, ItemType.RockCard, ItemType.ShurikenCard, ItemType.GranadeCard, ItemType.HealthCard];
        // Items repeat every 5 cells and levels every 4, so 20 cells pass before a pair comes
        // again. Cell 7 gets a ShurikenCard of level 3.
        BSManager.Instance.currentGrid!.State.ItemStates = [.. Enumerable.Range(0, grid.Dimension.X * grid.Dimension.Y).Select(cell =>
            new BSGridItemState { ConfigID = GameContent.Current.FindItem(small[cell % small.Length])!.shape.ConfigID, Level = cell % 4 })];
        Game._itemManager.UpdateItemPanel();
        // Fills the bar from the states just set. The later update of the panel has no such call
        // after it, which leaves the hero unarmed.
        Game._itemManager.OnBattleActiveItemsSpawn();
        studio.Shoot(host, "run-bar-full", afterSeconds: 1);

        // Without weapons the hero is sure to lose, however the campaign is balanced.
        Game._itemManager.UpdateItemPanel();
        player.PlayUntil(() => player.Situation == Situation.Defeat);
        studio.Shoot(host, "run-defeat", SettleSeconds);

        // The summon button goes dead when the player can buy no more, and its second of thinking
        // before each act leaves the bag untouched for longer than the 0.9 seconds asked for.
        bool IsPacked() => player.Situation == Situation.Bag && !Input.IsPointerHeld
            && Game._currentWave == Game.World.waves.Count - 1 && !Game.summonButton.Interactable;

        static BSGridItem? Carried() =>
            Game.ItemInfoPanel.IsActiveInScene ? Input.ObjectAt(Input.PointerPosition)?.FindInParents<BSGridItem>() : null;
    }

    public static void Samples(Studio studio)
    {
        // The block closes the camp before the shop is launched, so the two never run side by
        // side.
        using (WatchedHost camp = studio.Launch("camp"))
        {
            studio.Shoot(camp, "sample-camp", SettleSeconds);
        }

        using WatchedHost shop = studio.Launch("shop");
        studio.Shoot(shop, "sample-shop-closed", SettleSeconds);
        shop.Press(Key.Space);
        studio.Shoot(shop, "sample-shop", SettleSeconds);
        shop.Drag(Screen.Bounds.At(new Vector2(0.5f, 0.1f)), Screen.Bounds.At(new Vector2(0.5f, 0.8f)));
        studio.Shoot(shop, "sample-shop-scrolled", SettleSeconds);
    }
}
