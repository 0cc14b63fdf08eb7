/*
 * Shows both sides of a deal and applies a side when it is clicked. Present stores the data and
 * has Init fill the two halves; each click handler then passes its side's percentage and text to
 * Apply. The stat is found in the words of that text, so rewording a description can change what
 * the card does. Health goes to the hero, while damage and crit chance go to the shared figures of
 * DamageBuff and CritChanceBuff.
 */
namespace Trov.Game;

/// <summary>A card that raises one stat and lowers another. Each side's text says which.</summary>
public sealed class EvilsDeal : PickCard
{
    public required Image icon1;
    public required Image icon2;
    public required Label desc1;
    public required Label desc2;
    public required Label val1;
    public required Label val2;
    public UpgradeCardData? upgradeData;
    public GameManager gameManager = null!;

    /// <summary>The stat that a text names. Of two, the one tested first wins: "crit damage" is damage.</summary>
    public static DealStat? StatNamedBy(string text) =>
        text.Contains("health", StringComparison.OrdinalIgnoreCase) ? DealStat.MaxHealth
        : text.Contains("damage", StringComparison.OrdinalIgnoreCase) ? DealStat.Damage
        : text.Contains("crit", StringComparison.OrdinalIgnoreCase) ? DealStat.CritChance
        : null;

    public override void Present(UpgradeCardData data)
    {
        upgradeData = data;
        Init();
    }

    public void Init()
    {
        // Without data the icons and texts stay as they were, and the click handlers do nothing
        // either.
        if (upgradeData is not { } deal)
        {
            Log.Error("EvilsDeal Init called with no UpgradeCardData assigned!");
            return;
        }

        (icon1.Sprite, desc1.Text, val1.Text, val1.Color) = (deal.icon, deal.description, $"+{deal.upgradeValue}%", Color.Green);
        (icon2.Sprite, desc2.Text, val2.Text, val2.Color) =
            (deal.debuffIcon, deal.debuffDescription, $"-{Math.Abs(deal.debuffValue)}%", Color.Red);
    }

    /// <summary>Takes the raise.</summary>
    public void OnDesc1Clicked()
    {
        if (upgradeData is not null)
        {
            Apply(upgradeData.upgradeValue, upgradeData.description);
        }
    }

    /// <summary>Takes the cost.</summary>
    public void OnDesc2Clicked()
    {
        if (upgradeData is not null)
        {
            // The sign in the data doesn't matter: 15 and -15 both apply as -15, which agrees with
            // the minus that Init shows.
            Apply(-Math.Abs(upgradeData.debuffValue), upgradeData.debuffDescription);
        }
    }

    /// <summary>
    /// Apply reaches the hero through this field, so it needs the first frame to have run.
    /// </summary>
    protected override void OnFirstFrame() => gameManager = GameManager.Instance;

    private void Apply(float percent, string text)
    {
        BaseHero hero = gameManager.heroInstance!;
        switch (StatNamedBy(text))
        {
            case DealStat.MaxHealth:
                hero.ScaleMaxHealth(percent);
                // Has to follow the scaling, because it lifts health that fell below 1 back to 1;
                // the logs after it then report the final figure.
                CelebrateHealthChange();
                Log.Info("Max Health New ..." + hero._currentHealth);
                Log.Info($"Applied Max Health Buff: {percent}%, New Health: {hero._currentHealth}/{hero.MaxHealth}");
                break;
            case DealStat.Damage:
                DamageBuff.Raise(percent);
                Celebrate(hero.upgradeParticleDamage);
                Log.Info($"Applied Damage Buff: {percent}%, New Multiplier: {DamageBuff.damageMultiplier}");
                break;
            case DealStat.CritChance:
                // Crit chance moves by points, not by a factor: 10 lowered by 15 is clamped to 0.
                CritChanceBuff.Raise(percent);
                Celebrate(hero.upgradeParticleCrit);
                Log.Info($"Applied Crit Chance Buff: {percent}%, New Crit Chance: {CritChanceBuff.critChance}");
                break;
            default:
                Log.Warning("Unknown buff type: " + text);
                break;
        }
    }
}
