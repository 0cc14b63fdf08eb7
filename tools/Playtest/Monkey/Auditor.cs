namespace Trov.Playtest;

/// <summary>
/// Sits in the game scene and checks every update. It works the balances out from the content and from what happens on screen,
/// never from the game's own sums. What it throws becomes an error line.
/// </summary>
public sealed partial class Auditor(Player eyes, MonkeyReport report) : Component
{
    /// <summary>Counters have run, and the camera has caught up, after this much game time.</summary>
    private const float SettleSeconds = 2.5f;

    /// <summary>Items and panels have slid into place this long after the last touch.</summary>
    private const float SlideSeconds = 0.6f;

    private const float PlaceTolerance = 0.01f;

    private Situation _before;
    private Situation _now = Situation.Splash;
    private double _situationSince;

    /// <summary>Infinite once the rest that followed the last touch has been checked.</summary>
    private double _touchedAt;

    private static GameManager Game => GameManager.Instance;

    protected override void OnLateFrame()
    {
        (_before, _now) = (_now, eyes.Situation);
        if (_now != _before)
        {
            _situationSince = Time.Now;
            CountTurn();
        }

        bool hasSummoned = NoticeNewCards();
        CheckCoins(hasSummoned);
        CheckGems();
        CheckBag(hasSummoned);
        CheckScreens();
        CheckBuffs();
        CheckWhenAtRest();
        report.Digest((int)_now, _coins, Gems, Game.heroInstance?._currentHealth ?? 0, Game.shots.Children.Count);
    }

    private static bool HasSettled(double since) => Time.Now - since > SettleSeconds;

    private bool Entered(Situation situation) => _now == situation && _before != situation;

    private void CheckWhenAtRest()
    {
        if (Input.IsPointerHeld || Input.WasPointerReleased || _now != _before)
        {
            _touchedAt = Time.Now;
        }
        else if (Time.Now - _touchedAt > SlideSeconds)
        {
            _touchedAt = double.PositiveInfinity;
            if (_now == Situation.Menu)
            {
                CheckMenuAtRest();
            }
            else if (_now == Situation.Bag)
            {
                CheckBagAtRest(Bag.currentGrid!);
            }
        }
    }

    private void CountTurn()
    {
        report.Offers += Entered(Situation.Offer) ? 1 : 0;
        report.Victories += Entered(Situation.Victory) ? 1 : 0;
        report.Defeats += Entered(Situation.Defeat) ? 1 : 0;
        report.RunsLeft += Entered(Situation.Menu) && _before is Situation.Bag or Situation.Battle or Situation.Offer ? 1 : 0;
    }
}
