namespace Trov.Game;

/// <summary>The card that raises the chance of a critical hit, and the run's extra chance in percent.</summary>
public sealed class CritChanceBuff : BuffCard
{
    private static readonly AppLocal<float> Chance = new();

    public static ref float critChance => ref Chance.Value;

    public int critBuffPercent;

    protected override int Percent { get => critBuffPercent; set => critBuffPercent = value; }

    public static void Raise(float percent) => critChance = Math.Clamp(critChance + percent, 0, BuffLimit);

    public static void ResetBuff()
    {
        critChance = 0;
        Log.Info("Crit chance reset!");
    }

    public void OnCritBuffClicked()
    {
        Raise(critBuffPercent);
        Celebrate(Hero.upgradeParticleCrit);
    }
}
