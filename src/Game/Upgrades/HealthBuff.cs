/*
 * Both buttons take the hero from the game manager, change the health by the card's percentage and
 * end in Finish, which plays the effects and logs the result.
 */
namespace Trov.Game;

/// <summary>The card that raises the hero's maximum health, or heals it; its button is bound to one of the two.</summary>
public sealed class HealthBuff : BuffCard
{
    public GameManager gameManager = null!;
    public int healthBuffPercent;

    protected override int Percent { get => healthBuffPercent; set => healthBuffPercent = value; }

    public void ApplyMaxHealthBuff()
    {
        BaseHero hero = gameManager.heroInstance!;
        hero.ScaleMaxHealth(healthBuffPercent);
        Finish(hero);
    }

    public void ApplyCurrentHealthBuff()
    {
        BaseHero hero = gameManager.heroInstance!;
        // At full health the click changes nothing and plays nothing.
        if (hero._currentHealth < hero.MaxHealth)
        {
            // Adding as long keeps the sum from wrapping before it is capped: 90 of 100 plus 25
            // gives 100, not 115.
            hero.SetHealthByCard((int)Math.Min(hero.MaxHealth, (long)hero._currentHealth + hero.PercentOfMaxHealth(healthBuffPercent)));
            Finish(hero);
        }
    }

    protected override void OnFirstFrame() => gameManager = GameManager.Instance;

    private static void Finish(BaseHero hero)
    {
        CelebrateHealthChange();
        Log.Info($"{hero._currentHealth} / {hero.MaxHealth}");
    }
}
