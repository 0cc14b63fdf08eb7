/*
 * Runs an enemy as a small state machine, from sleep through walking to attacking. Initialize
 * copies the numbers of its kind and fills the health that TakeDamage lowers, so it has to run
 * before the enemy is woken or hit. Each physics step then either moves the enemy or, once it is
 * in range, marks a blow as due. AttackRoutine picks that mark up at the end of the step, waits
 * for the wind-up and calls Strike, which hits the hero directly or fires an EnemyBullet that
 * reports back through OnBulletHit.
 */
namespace Trov.Game;

/// <summary>Sleeps until the hero lands, walks up to it, and then attacks at a fixed rate until one of them dies.</summary>
public sealed partial class Enemy : Component
{
    private const float SettleSeconds = 0.05f;
    private const float MeleeWindUp = 0.2f;
    private const float RangedWindUp = 0.25f;

    public required EnemyConfig _config;
    public required EnemyDatabase enemyDatabase;
    public required HealthBar healthBar;
    public HitFlash? hitFlash;
    public Template? deadParticle;

    // Taken from the kind by Initialize, so one enemy can be changed without changing its whole kind.
    public int enemyDamage;
    public float attackRate;
    public float range;
    public EnemyType attackType;
    public Template<EnemyBullet>? bullet;
    public float bulletSpeed;

    private readonly List<SceneObject> visualTransforms = [];
    private Body2D _rigidbody = null!;
    private Collider2D _collider = null!;
    private EnemyAnimatorController _animatorController = null!;
    private Platform? parentPlatform;
    private SceneObject? moveTargetPoint;
    private double lastAttackTime;
    /// <summary>
    /// A mark, not a count: blows that fall due during one wind-up merge into one. At a rate of 0.1
    /// and a wind-up of 0.2 seconds, two fall due and one follows.
    /// </summary>
    private bool _isAttackDue;

    public EnemyState enemyState { get; private set; }

    private bool IsRanged => attackType == EnemyType.Ranged;

    public void Initialize()
    {
        parentPlatform = Owner.FindInParents<Platform>();
        (enemyDamage, attackRate) = (_config.damage, _config.attackRate);
        // The multiplier is rounded down first, so 1.9 leaves 50 health at 50, while 2.5 makes it
        // 100.
        health = _startingHealth = _config.health * MathF.Floor(GameManager.Instance.World.enemyHealthMultipler);
        enemyState = EnemyState.sleeping;
        (range, bullet, bulletSpeed, attackType) = (_config.attackRange, _config.bulletTemplate, _config.bulletSpeed, _config.type);
        healthBar.RefreshHealthBarWithCurrentHP(health, health);
        // The flip multiplies the scale rather than setting it, so the shrinking that SplitOff
        // does beforehand survives: 0.7 becomes -0.7.
        if (Owner.Position.X > 0)
        {
            // The figure turns to face the hero, and its bar turns back to stay readable.
            Owner.LocalScale *= new Vector3(-1, 1, 1);
            healthBar.Owner.LocalRotation = Geometry.Euler(0, 180, 0);
        }

        _rigidbody.IsKinematic = true;
        After(SettleSeconds, () => _rigidbody.IsKinematic = false);
    }

    public void StateSleep()
    {
        healthBar.Owner.SetActive(false);
        _collider.IsTrigger = true;
        Enter(EnemyState.sleeping);
    }

    public void StateWalk()
    {
        healthBar.Owner.SetActive(true);
        _collider.IsTrigger = false;
        // The first point has to be chosen here, because Walk only looks for a nearer one while it
        // already has a living one.
        ChooseTargetPoint();
        Enter(EnemyState.walking);
    }

    public void StateAttack() => Enter(EnemyState.attacking);

    /// <summary>
    /// The damage is read when the shot arrives, not when it was fired.
    /// </summary>
    public void OnBulletHit() => GameManager.Instance.heroInstance?.TakeDamage(enemyDamage);

    protected override void OnCreated()
    {
        _rigidbody = Owner.Get<Body2D>();
        _collider = Owner.Get<Collider2D>();
        _animatorController = Owner.Get<EnemyAnimatorController>();
        // TakeDamage shakes these children instead of the owner, whose position belongs to the
        // physics body.
        visualTransforms.AddRange(Owner.Children.Where(child => child.Find<SpriteRenderer>() is not null));
        HitFlash.InitOrReport(hitFlash, Owner);
    }

    protected override void OnEnabled() => StartRoutine(AttackRoutine());

    protected override void OnPhysicsStep()
    {
        // Clears whatever speed collisions have given the body, so the enemy moves only when Walk
        // sets a velocity in this same step.
        _rigidbody.Velocity = Vector2.Zero;
        if (enemyState == EnemyState.walking)
        {
            Walk();
        }
        else if (enemyState == EnemyState.attacking)
        {
            // Entered again on each step to restore the animator flags that Strike has turned
            // round.
            StateAttack();
            // The rate is a gap in seconds, so a higher number means slower attacks: at 1.5, a
            // blow marked at 10 is followed by one at 11.5.
            if (Time.Now >= lastAttackTime + attackRate)
            {
                lastAttackTime = Time.Now;
                _isAttackDue = true;
            }
        }
    }

    private void Enter(EnemyState state)
    {
        enemyState = state;
        Animate(walking: state == EnemyState.walking, attacking: state == EnemyState.attacking);
    }

    private void Animate(bool walking, bool attacking)
    {
        _animatorController.SetWalking(walking);
        _animatorController.SetAttacking(attacking);
    }

    private void Walk()
    {
        if (!moveTargetPoint.IsAlive())
        {
            return;
        }

        Vector2 way = (moveTargetPoint.Position - Owner.Position).XY();
        if (way.Length() <= range)
        {
            StateAttack();
        }
        else
        {
            // Speed comes straight from the shared kind, unlike the copied numbers, so changing it
            // there changes the whole kind.
            _rigidbody.Velocity = way.Normalized() * _config.moveSpeed;
            ChooseTargetPoint();
        }
    }

    /// <summary>
    /// Keeps the former point when there is no hero or he offers no points. Of two equally near
    /// points, the earlier in his list wins.
    /// </summary>
    private void ChooseTargetPoint()
    {
        if (GameManager.Instance.heroInstance is not { } hero)
        {
            return;
        }

        Vector3 position = Owner.Position;
        float nearest = float.PositiveInfinity;
        foreach (SceneObject point in hero.targetPoints)
        {
            float distance = Geometry.DistanceXY(position, point.Position);
            if (distance < nearest)
            {
                (moveTargetPoint, nearest) = (point, distance);
            }
        }
    }

    /// <summary>One routine serves all of an enemy's attacks, so that a crowd's blows make no garbage.</summary>
    private IEnumerator<Wait> AttackRoutine()
    {
        while (true)
        {
            yield return Wait.EndOfPhysicsStep;
            if (_isAttackDue)
            {
                // Cleared before the wait, so that a blow falling due during the wind-up is kept
                // for the next round.
                _isAttackDue = false;
                yield return Wait.Seconds(IsRanged ? RangedWindUp : MeleeWindUp);
                Strike();
            }
        }
    }

    private void Strike()
    {
        // The flags stay like this until the next physics step; that blink is the animator's cue to lunge.
        Animate(walking: true, attacking: false);
        GameManager game = GameManager.Instance;
        if (game.heroInstance is not { } hero)
        {
            return;
        }

        if (IsRanged)
        {
            // The length does not matter, since the bullet normalizes the direction. A kind
            // without a bullet fires nothing.
            Vector2 direction = (hero.Owner.Position - Owner.Position).XY();
            bullet?.Spawn(Owner.Position, game.shots).Initialize(direction, bulletSpeed, this, hero.Owner);
        }
        else
        {
            hero.TakeDamage(enemyDamage);
        }
    }
}
