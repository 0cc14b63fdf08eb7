/*
 * The factor is shared by clicks on this card and by an EvilsDeal, and both change it through
 * Raise.
 */
namespace Trov.Game;

/// <summary>The card that raises all damage, and the run's damage factor.</summary>
public sealed class DamageBuff : BuffCard
{
    private static readonly AppLocal<float> Factor = new(() => 1);

    public static ref float damageMultiplier => ref Factor.Value;

    public int damageBuffPercent;

    protected override int Percent { get => damageBuffPercent; set => damageBuffPercent = value; }

    /// <summary>
    /// Percentages compound on the factor so far: from 1, raising by 20 and then by 50 gives 1.2
    /// and then 1.8.
    /// </summary>
    public static void Raise(float percent) => damageMultiplier = Math.Clamp((percent / 100 + 1) * damageMultiplier, 0, BuffLimit);

    public static void ResetBuff()
    {
        damageMultiplier = 1;
        Log.Info("Damage buff reset!");
    }

    public void OnDamageBuffClicked()
    {
        Raise(damageBuffPercent);
        Celebrate(Hero.upgradeParticleDamage);
    }
}
