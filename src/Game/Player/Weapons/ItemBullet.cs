namespace Trov.Game;

/// <summary>A projectile from the hero: it claims the nearest free enemy, flies in its kind's way, and hurts what it touches.</summary>
public abstract class ItemBullet : Component
{
    /// <summary>How far a shot that lands somewhere goes when it has no target.</summary>
    protected const float StrayDistance = 5;

    private const float LifeSeconds = 4;
    private const int MostHits = 15;

    public required SpriteRenderer _bulletSpriteRenderer;
    public required LayerMask enemyLayer;
    public float damageRadius = 0.05f;
    public float minLifeTimeBeforeHitCheck;
    public float targetLockDuration = 0.01f;

    /// <summary>Left where the projectile hits an enemy.</summary>
    public Template? impactEffect;

    protected Enemy? target;

    /// <summary>Fixed at the launch.</summary>
    protected Vector2 direction;

    protected float moveSpeed;

    private readonly Collider2D?[] hitResults = new Collider2D?[MostHits];
    private Platform? currentPlatform;
    private int damage;
    private float lifeTimer;

    public virtual void Initialize(Platform platform, int _damage, float _moveSpeed, Sprite? _bulletSprite)
    {
        (currentPlatform, damage, moveSpeed) = (platform, _damage, _moveSpeed);
        _bulletSpriteRenderer.Sprite = _bulletSprite;
        FindTarget();
        if (target is null)
        {
            direction = Rng.Shared.OnUnitCircle();
        }

        Owner.Destroy(LifeSeconds);
    }

    protected override void OnFrame()
    {
        lifeTimer += Time.Delta;
        Move();
        if (lifeTimer >= minLifeTimeBeforeHitCheck)
        {
            CheckAreaDamage();
        }
    }

    protected override void OnDestroyed() => BulletTargetTracker.RemoveTarget(target);

    protected abstract void Move();

    /// <summary>Hurts every enemy of the projectile's own platform that it overlaps.</summary>
    protected virtual void CheckAreaDamage()
    {
        foreach (Collider2D? collider in Overlap(damageRadius))
        {
            if (collider?.Owner.Find<Enemy>() is { } enemy && currentPlatform is not null && currentPlatform.activeEnemies.Contains(enemy))
            {
                Hurt(enemy);
            }
        }
    }

    protected virtual void OnHit() => Owner.Destroy();

    protected ReadOnlySpan<Collider2D?> Overlap(float radius) =>
        hitResults.AsSpan(0, Physics2D.OverlapCircle(Owner.Position.XY(), radius, enemyLayer, hitResults));

    protected void Hurt(Enemy enemy)
    {
        enemy.TakeDamage(damage);
        BulletTargetTracker.RemoveTarget(enemy);
        // Among the enemies' platform, so that what a hit throws up is drawn under the hero who stands there.
        impactEffect?.Spawn(Owner.Position, currentPlatform.IfAlive()?.Owner ?? Owner.Parent);
        OnHit();
    }

    private void FindTarget()
    {
        Vector3 position = Owner.Position;
        float nearest = float.PositiveInfinity;
        foreach (Enemy enemy in currentPlatform?.activeEnemies ?? [])
        {
            float distance = Geometry.DistanceXY(position, enemy.Owner.Position);
            if (distance < nearest && enemy.IsRunning && !BulletTargetTracker.IsTargeted(enemy))
            {
                (target, nearest) = (enemy, distance);
            }
        }

        if (target is not null)
        {
            direction = (target.Owner.Position - position).Normalized().XY();
            FaceShooterToTarget(target);
            BulletTargetTracker.AddTarget(target);
            StartRoutine(UnlockTargetAfterDelay(target, targetLockDuration));
        }
    }

    private void FaceShooterToTarget(Enemy enemy)
    {
        if (currentPlatform?.isHeroHere?.Owner is { } hero && enemy.Owner.Position.X - hero.Position.X is not 0 and var side)
        {
            hero.LocalScale = hero.LocalScale with { X = MathF.CopySign(hero.LocalScale.X, side) };
        }
    }

    private static IEnumerator<Wait> UnlockTargetAfterDelay(Enemy enemy, float delay)
    {
        yield return Wait.Seconds(delay);
        BulletTargetTracker.RemoveTarget(enemy);
    }
}
