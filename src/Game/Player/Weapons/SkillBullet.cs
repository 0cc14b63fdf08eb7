/*
 * Carries a strike from its launch overhead to one blast at the landing point. Initialize picks
 * the target and the point, OnFrame moves the strike, and HitWithin calls Hit once the strike is
 * close enough. Subclasses may set their own start and flight, but share targetPosition and
 * HitWithin.
 */
namespace Trov.Game;

/// <summary>A strike from above that hurts every enemy around where it lands.</summary>
public abstract class SkillBullet : Component
{
    private const float LifeSeconds = 5;
    private const float EffectSeconds = 2;
    private const float LandingDistance = 0.05f;

    protected static readonly Vector3 Overhead = new(0, 5, 0);

    public required LayerMask enemyLayer;
    public float fallSpeed = 10;
    public float damageRadius = 0.5f;
    public Template? explosionEffectTemplate;

    /// <summary>Marks the landing point as the strike sets off.</summary>
    public Template? lightningParticleTemplate;

    protected Enemy? targetEnemy;
    protected Vector3 targetPosition;

    private Platform? landingPlatform;
    private int damage;
    private bool hasHit;

    public virtual void Initialize(Enemy? target, int _damage, Platform? platform)
    {
        (damage, landingPlatform) = (_damage, platform);
        // The fallback is the first running enemy in the list, not the nearest one.
        targetEnemy = target is { IsRunning: true } ? target : platform?.activeEnemies.Find(enemy => enemy.IsRunning);
        targetPosition = targetEnemy?.Owner.Position ?? platform?.Owner.Position ?? Vector3.Zero;
        Owner.Position = targetPosition + Overhead;
        if (lightningParticleTemplate is not null && platform.IsAlive())
        {
            lightningParticleTemplate.Spawn(targetPosition, platform.Owner).Destroy(EffectSeconds);
            SoundManager.Instance.PlayClip(Clips.Lightning);
        }

        // A limit for strikes that never land. At fallSpeed 10 the 5 units overhead take about
        // half a second.
        Owner.Destroy(LifeSeconds);
    }

    protected override void OnFrame()
    {
        Owner.Position = Geometry.MoveTowards(Owner.Position, targetPosition, fallSpeed * Time.Delta);
        HitWithin(LandingDistance);
    }

    protected void HitWithin(float distance)
    {
        if (Vector3.Distance(Owner.Position, targetPosition) < distance)
        {
            Hit();
        }
    }

    protected virtual void Hit()
    {
        // Lets the blast and its damage happen only once, however often HitWithin finds the strike
        // in range.
        if (hasHit)
        {
            return;
        }

        hasHit = true;
        // Among the enemies' platform, so that the blast is drawn under the hero who stands there.
        explosionEffectTemplate?.Spawn(Owner.Position, landingPlatform.IfAlive()?.Owner ?? Owner.Parent).Destroy(EffectSeconds);
        // Found by layer and radius, not by the platform's list, so an enemy of another platform
        // is hurt too if it is close enough.
        foreach (Collider2D collider in Physics2D.OverlapCircle(Owner.Position.XY(), damageRadius, enemyLayer))
        {
            collider.Owner.Find<Enemy>()?.TakeDamage(damage);
        }

        Owner.Destroy();
    }
}
