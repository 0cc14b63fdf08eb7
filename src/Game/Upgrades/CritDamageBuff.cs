namespace Trov.Game;

/// <summary>The card that raises the damage of critical hits, and the run's factor for it.</summary>
public sealed class CritDamageBuff : BuffCard
{
    private static readonly AppLocal<float> Factor = new(() => 1);

    public static ref float critDamageMultiplier => ref Factor.Value;

    public int critDamageBuffPercent;

    protected override int Percent { get => critDamageBuffPercent; set => critDamageBuffPercent = value; }

    public static void ResetBuff()
    {
        critDamageMultiplier = 1;
        Log.Info("Crit damage buff reset!");
    }

    public void OnCritDamageBuffClicked()
    {
        critDamageMultiplier = Math.Clamp((critDamageBuffPercent / 100f + 1) * critDamageMultiplier, 0, BuffLimit);
        Celebrate(Hero.upgradeParticleCrit);
    }
}
