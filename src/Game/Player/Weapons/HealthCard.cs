/*
 * Waits out the base routine's delay, then heals by the fired level's healthValue, and destroys
 * itself three seconds later even if there was no hero to heal.
 */
namespace Trov.Game;

/// <summary>Heals the hero once.</summary>
public sealed class HealthCard : UtilityWeapon
{
    private const float LingerSeconds = 3;

    protected override IEnumerator<Wait> ApplyEffectRoutine()
    {
        yield return Wait.For(StartRoutine(base.ApplyEffectRoutine()));
        if (GameManager.Instance.heroInstance is { } hero && itemConfig is not null)
        {
            hero.Heal(itemConfig.levelDataList[level].healthValue);
            hero.healParticle.Play();
        }

        Owner.Destroy(LingerSeconds);
    }
}
