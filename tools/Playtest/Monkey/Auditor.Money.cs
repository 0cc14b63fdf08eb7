/*
 * Keeps its own balances of coins and gems, and compares them with the game's fields at once and
 * with the counters on screen after a delay. Coins start afresh when a run leaves the menu, while
 * gems carry on from the sum handed in at creation. CheckCoins must run after NoticeNewCards,
 * whose _row gives the refund, and before CheckGems, which pays rewards from the _world and _wave
 * that CheckCoins keeps up to date.
 */
namespace Trov.Playtest;

// A second set of books for the coins and the gems.
public sealed partial class Auditor
{
    private WorldConfig _world = null!;
    private int _wave;
    private int _platform;
    /// <summary>
    /// A chest stays open over many updates; remembering its platform pays it once.
    /// </summary>
    private Platform? _paidChest;
    private int _coins;
    /// <summary>
    /// The worth of the row as of the last update. It is paid out on the way to battle, when _row
    /// has already been read again and may be empty.
    /// </summary>
    private int _rowRefund;
    private double _coinsSince;
    private double _gemsSince;
    private List<UpgradeConfigUI> _ladder = [];
    private int _rungs;
    private List<(string Key, TalentCardData Card)> _gifts = [];

    /// <summary>What the player should have. Hand it to the next launch's auditor, and a restart can neither lose nor gain any.</summary>
    public required int Gems { get; set; }

    private static int RungsBought => App.Preferences.GetInt(ProgressKeys.BoughtIndex);

    protected override void OnCreated()
    {
        SceneObject menu = Game.mainMenu.Owner;
        TalentCollectionPanel collection = menu.FindInTree<TalentCollectionPanel>(includeInactive: true)!;
        _ladder = menu.FindInTree<UpgradeGridUI>(includeInactive: true)!.upgradeDatabase.upgrades;
        // Rungs bought and gifts collected before this launch are already part of Gems, so only
        // later ones may count.
        _rungs = RungsBought;
        _gifts =
        [
            .. collection.orderConfigItem.cardOrder.Concat(collection.orderConfigEnemies.cardOrderEnemies)
                .Select(card => (Key: ProgressKeys.TalentCollectedPrefix + card.cardName, card))
                .Where(gift => !App.Preferences.HasKey(gift.Key)),
        ];
    }

    /// <summary>
    /// Each change restarts the wait, and the label is read once it is over. Changes at 10 s and 11
    /// s lead to one check, just after 13.5 s. Infinity then keeps HasSettled false until the next
    /// change.
    /// </summary>
    private static void CheckCounter(string name, Label counter, int balance, ref double since, bool hasChanged)
    {
        since = hasChanged ? Time.Now : since;
        if (HasSettled(since))
        {
            Invariant.Equal(name, balance, int.Parse(counter.Text));
            since = double.PositiveInfinity;
        }
    }

    private void CheckCoins(bool hasSummoned)
    {
        if (_now is Situation.Menu or Situation.Victory)
        {
            // Drops a check still pending; the first update after the menu starts a new wait.
            _coinsSince = double.PositiveInfinity;
            return;
        }

        int before = _coins;
        if (_before == Situation.Menu)
        {
            // The platform is copied from the game, so PayForPlatform finds no difference on the
            // first update and pays nothing.
            Invariant.Require(
                Game._currentWorld <= App.Preferences.GetInt(ProgressKeys.WorldClearedIndex), "A locked world has been started.");
            (_world, _wave, _platform) = (Game.World, 0, Game._currentPlatform);
            _coins = _world.startingCoins;
        }
        else if (_before == Situation.Bag && _now == Situation.Battle)
        {
            _coins += _rowRefund;
            _platform = 0;
        }

        PayForPlatform();
        _coins -= hasSummoned ? GameManager.SummonPrice : 0;
        // Must follow the refund above, which needs the value from the update before.
        _rowRefund = _row.Sum(card => card.Owner.Get<QVItem>().CurrentLevelData!.cost);
        Invariant.Require(_coins >= 0, "A summon was not paid for.");
        Invariant.Equal("Coins", _coins, Game._currentCoins);
        CheckCounter("The coin counter", Game.coinText, _coins, ref _coinsSince, _coins != before || _before == Situation.Menu);
    }

    private void PayForPlatform()
    {
        if (Game._currentPlatform != _platform)
        {
            List<PlatformConfig> platforms = _world.waves[_wave].platforms;
            // Pays for the platform just left, before either index moves. In a wave of 3, leaving
            // platform 2 pays platforms[2], makes _platform 3 and raises _wave; the next battle
            // sets _platform back to 0. Only one step is taken per update, so a game that skips a
            // platform fails the check below.
            _coins += platforms[_platform++].rewardCoins;
            _wave += _platform == platforms.Count ? 1 : 0;
        }

        Invariant.Equal("The platform", _platform, Game._currentPlatform);
        Invariant.Equal("The wave", _wave, Game._currentWave);
    }

    private void CheckGems()
    {
        int before = Gems;
        if (Entered(Situation.Victory))
        {
            // CheckCoins returns early on a victory, so _wave still names the last wave played.
            Invariant.Equal("The wave of the victory", _world.waves.Count - 1, _wave);
            Gems += _world.gemcoinreward;
        }

        if (Game.heroInstance?.CurrentPlatform.IfAlive() is { } platform
            && platform != _paidChest
            && platform.chestAnimator.GetBool(Platform.ChestOpen))
        {
            _paidChest = platform;
            Gems += _world.waves[_wave].gemcoinreward;
            report.Chests++;
        }

        // Catches up on several purchases at once: going from 2 rungs to 4 charges for _ladder[2]
        // and _ladder[3].
        for (; _rungs < RungsBought; _rungs++)
        {
            Gems -= _ladder[_rungs].cost;
        }

        // Comes before the check for a negative balance, so a gift and a rung it paid for may fall
        // in the same update.
        PayForGifts();
        Invariant.Require(Gems >= 0, "A rung was not paid for.");
        Invariant.Equal("Gems", Gems, Game.gemcoin);
        CheckCounter("The gem counter", Game.uiGemText, Gems, ref _gemsSince, Gems != before);
    }

    private void PayForGifts()
    {
        // Runs backwards, so that RemoveAt does not shift the entries still to be visited.
        for (int i = _gifts.Count - 1; i >= 0; i--)
        {
            (string key, TalentCardData card) = _gifts[i];
            if (App.Preferences.HasKey(key))
            {
                Invariant.Require(
                    card.unlockWorldIndex <= App.Preferences.GetInt(ProgressKeys.WorldClearedIndex), "A locked gift has been collected.");
                Gems += card.rewardGem;
                _gifts.RemoveAt(i);
            }
        }
    }
}
