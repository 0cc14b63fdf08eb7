namespace Trov.Playtest;

/// <summary>
/// Plays the shipped game as a person would: it may look at anything, but it acts through the pointer alone, and it takes
/// its time. Call <see cref="Act"/> again and again, and look at <see cref="Situation"/> in between.
/// </summary>
public sealed partial class Player(HeadlessHost host)
{
    private const float GlanceSeconds = 0.25f;
    private const float ClickSeconds = 1;
    private const float ReadingSeconds = 3;

    /// <summary>Below this share of its health, the hero is worth more than any weapon.</summary>
    private const float HurtShare = 0.55f;

    private GameManager? _game;

    /// <summary>A careless player never merges or rearranges, buys no summon and no upgrade, and takes the first card offered.</summary>
    public bool IsCareless { get; init; }

    public Situation Situation => (_game ??= SceneObject.FindInScene<GameManager>()) switch
    {
        null => Situation.Splash,
        { victoryPopUp.IsActiveInScene: true } => Situation.Victory,
        { failPopUp.IsActiveInScene: true } => Situation.Defeat,
        { mainMenuCanvas.IsActiveInScene: true } => Situation.Menu,
        { upgradePopUp.IsActiveInScene: true } => Situation.Offer,
        { _bagObjects.IsActiveInScene: true } => Situation.Bag,
        _ => Situation.Battle,
    };

    private static GameManager Game => GameManager.Instance;

    /// <summary>Does the one thing that is next: a click, a drag, or a moment of watching.</summary>
    public void Act()
    {
        switch (Situation)
        {
            case Situation.Menu:
                ActInMenu();
                break;
            case Situation.Bag:
                ActInBag();
                break;
            case Situation.Offer:
                TakeCard();
                break;
            case Situation.Victory:
                Continue(Game.victoryPopUp);
                break;
            case Situation.Defeat:
                Continue(Game.failPopUp);
                break;
            default:
                host.Run(GlanceSeconds);
                break;
        }
    }

    /// <summary>Acts until the condition holds, and throws when it does not within the limit.</summary>
    public void PlayUntil(Func<bool> condition, float limitMinutes = 20)
    {
        double deadline = Time.RealNow + limitMinutes * 60;
        while (!condition())
        {
            if (Time.RealNow > deadline)
            {
                throw new TimeoutException($"Still playing after {limitMinutes} minutes, in this situation: {Situation}.");
            }

            Act();
        }
    }

    /// <summary>Roughly the percentage by which a card betters the hero's chances.</summary>
    private static float Appeal(SceneObject card)
    {
        BaseHero hero = Game.heroInstance!;
        float health = (float)hero._currentHealth / hero.MaxHealth;
        float critChance = GameManager.metaCritChance + CritChanceBuff.critChance;
        return card.Get<PickCard>() switch
        {
            EvilsDeal { upgradeData: { } deal } =>
                Worth(EvilsDeal.StatNamedBy(deal.description), deal.upgradeValue)
                - Worth(EvilsDeal.StatNamedBy(deal.debuffDescription), deal.debuffValue),
            DamageBuff { _data: { } data } => Worth(DealStat.Damage, data.upgradeValue),
            CritChanceBuff { _data: { } data } => Worth(DealStat.CritChance, data.upgradeValue),
            BuffCard { _data: { } data } and HealthBuff when EvilsDeal.StatNamedBy(data.description) is DealStat.MaxHealth =>
                Worth(DealStat.MaxHealth, data.upgradeValue),
            HealthBuff { _data: { } data } => health < HurtShare ? data.upgradeValue : 0,
            _ => 0,
        };

        float Worth(DealStat? stat, float percent) => stat switch
        {
            DealStat.Damage => percent,
            DealStat.CritChance => Math.Min(percent, 100 - critChance) * GameManager.metaCritDamage / (100 + critChance),
            _ => percent / 2,
        };
    }

    private void TakeCard()
    {
        List<SceneObject> cards = [.. Game.upgradeSpawnLayout.Children.Where(card => card.FindInTree<Button>() is { Enabled: true })];
        if (cards.Count == 0)
        {
            host.Run(GlanceSeconds);
            return;
        }

        host.Run(ReadingSeconds);
        host.Click((IsCareless ? cards[0] : cards.MaxBy(Appeal)!).FindInTree<Button>()!.Owner);
    }

    private void Continue(SceneObject popUp)
    {
        host.Run(ReadingSeconds);
        Click(popUp.FindInTree<Button>()!.Owner);
    }

    /// <summary>Clicks, and waits to see what comes of it.</summary>
    private void Click(SceneObject target)
    {
        host.Click(target);
        host.Run(ClickSeconds);
    }

    private bool IsInReach(SceneObject target) => Input.ObjectAt(host.ScreenPointOf(target))?.IsInside(target) ?? false;
}
