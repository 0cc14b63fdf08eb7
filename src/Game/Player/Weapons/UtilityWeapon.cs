namespace Trov.Game;

/// <summary>What an item fires when it does something other than damage. By itself it only waits.</summary>
public class UtilityWeapon : Component
{
    public float effectDelay;

    protected ItemConfig? itemConfig;
    protected int level;

    public virtual void ApplyEffect(ItemConfig config, int level)
    {
        itemConfig = config;
        this.level = level;
        StartRoutine(ApplyEffectRoutine());
    }

    protected virtual IEnumerator<Wait> ApplyEffectRoutine()
    {
        if (effectDelay > 0)
        {
            yield return Wait.Seconds(effectDelay);
        }
    }
}
