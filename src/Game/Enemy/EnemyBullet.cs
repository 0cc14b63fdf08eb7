/*
 * Moves a shot in the direction fixed at firing and measures its distance to the target each
 * frame, without using a collider. Initialize must follow the spawn at once, because a shot
 * without a living target destroys itself.
 */
namespace Trov.Game;

/// <summary>A ranged enemy's shot. It flies straight, and hurts the hero only while its enemy lives.</summary>
public sealed class EnemyBullet : Component
{
    private const float LifeSeconds = 2;
    private const float HitMargin = 0.15f;

    public float hitDistance = 0.1f;

    private float speed;
    private Enemy? ownerEnemy;
    private Vector2 direction;
    private SceneObject? target;

    public void Initialize(Vector2 direction, float speed, Enemy owner, SceneObject target)
    {
        this.direction = direction.Normalized();
        this.speed = speed;
        ownerEnemy = owner;
        this.target = target;
        // Ends a shot that misses: at speed 5 it gets 10 units far.
        Owner.Destroy(LifeSeconds);
    }

    protected override void OnFrame()
    {
        Owner.Position += direction.WithZ() * speed * Time.Delta;
        if (!target.IsAlive())
        {
            Owner.Destroy();
            return;
        }

        Vector2 toTarget = (target.Position - Owner.Position).XY();
        // Only the picture turns towards the target; the flight stays straight.
        Owner.Angle = toTarget.Angle() - 90;
        if (toTarget.Length() <= hitDistance + HitMargin)
        {
            ownerEnemy.IfAlive()?.OnBulletHit();
            Owner.Destroy();
        }
    }
}
