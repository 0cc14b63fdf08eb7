namespace Trov.Game;

/// <summary>A card of an offer, which changes the run when it is taken.</summary>
public abstract class PickCard : Component
{
    /// <summary>No buff rises above this, as a factor or in percent.</summary>
    protected const float BuffLimit = 100;

    private const float TakenVolume = 0.3f;

    /// <summary>An offer is only ever made to a living hero.</summary>
    protected static BaseHero Hero => GameManager.Instance.heroInstance!;

    /// <summary>Gives the card its data and shows it.</summary>
    public abstract void Present(UpgradeCardData data);

    protected static void Celebrate(ParticleEmitter effect)
    {
        effect.Play();
        SoundManager.Instance.PlayClip(Clips.Bonus, TakenVolume);
    }

    /// <summary>A card is no way to die: a hero that it left without health would live on until the next blow, however slight.</summary>
    protected static void CelebrateHealthChange()
    {
        Hero._currentHealth = Math.Max(1, Hero._currentHealth);
        Celebrate(Hero.upgradeParticleHeal);
        Time.Scale = 1;
        Hero.ShowHealth();
    }
}
