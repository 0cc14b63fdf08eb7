namespace Trov.Game;

/// <summary>The card that raises the hero's maximum health, or heals it; its button is bound to one of the two.</summary>
public sealed class HealthBuff : BuffCard
{
    public void ApplyMaxHealthBuff()
    {
        Hero.ScaleMaxHealth(Percent);
        Finish();
    }

    public void ApplyCurrentHealthBuff()
    {
        BaseHero hero = Hero;
        if (hero._currentHealth < hero.MaxHealth)
        {
            hero._currentHealth = Math.Min(hero.MaxHealth, hero._currentHealth + hero.PercentOfMaxHealth(Percent));
            Finish();
        }
    }

    private static void Finish()
    {
        CelebrateHealthChange();
        Log.Info($"{Hero._currentHealth} / {Hero.MaxHealth}");
    }
}
