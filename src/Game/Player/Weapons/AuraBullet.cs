namespace Trov.Game;

/// <summary>Hurts every enemy of one platform within its radius, once per tick, until it expires.</summary>
public class AuraBullet : Component
{
    /// <summary>An aura's template is drawn for this radius.</summary>
    public const float TemplateRadius = 4;

    public ParticleEmitter? particleFX;

    private float radius;
    private float damage;
    private float tickInterval;
    private Platform targetPlatform = null!;

    public virtual void Initialize(Platform platform, float radius, float damage, float tickInterval, float duration)
    {
        targetPlatform = platform;
        this.radius = radius;
        this.damage = damage;
        this.tickInterval = tickInterval;
        Owner.Position = GameManager.Instance.heroInstance?.Owner.Position ?? Owner.Position;
        Owner.LocalScale = new Vector3(radius / TemplateRadius);
        particleFX?.Play();
        StartRoutine(DamageRoutine());
        Owner.Destroy(duration);
    }

    // The platform breaks soon after it is cleared, often before the aura runs out.
    protected override void OnFrame()
    {
        if (!targetPlatform.IsAlive())
        {
            StopAllRoutines();
            Owner.Destroy();
        }
    }

    protected virtual IEnumerator<Wait> DamageRoutine()
    {
        while (true)
        {
            DealDamage();
            yield return Wait.Seconds(tickInterval);
        }
    }

    protected virtual void DealDamage()
    {
        foreach (Enemy enemy in targetPlatform.activeEnemies)
        {
            if (enemy.IsRunning && Geometry.DistanceXY(Owner.Position, enemy.Owner.Position) <= radius)
            {
                enemy.TakeDamage((int)MathF.Round(damage));
            }
        }
    }
}
