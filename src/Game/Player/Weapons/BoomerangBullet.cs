/*
 * Flies along a sine arc whose far end moves with the target. The base frame step moves the bullet
 * and checks for hits, and only then is the end point refreshed, so each move uses the position
 * seen a frame earlier. When the target stops running, the last point stays.
 */
namespace Trov.Game;

/// <summary>Curves after its target for a fixed time, and hurts the first enemy it meets on any platform.</summary>
public sealed class BoomerangBullet : ItemBullet
{
    private const float HitRadius = 0.05f;

    public float arcHeight = 2;
    public float moveDuration = 1.5f;
    public float rotationSpeed = 720;

    private Vector3 startPos;
    private Vector3 lastTargetPos;
    private float progress;

    public static Vector3 GetArcPosition(Vector3 start, Vector3 end, float height, float t) =>
        Vector3.Lerp(start, end, Geometry.Clamp01(t)) + Vector3.UnitY * (MathF.Sin(MathF.PI * t) * height);

    public override void Initialize(Platform platform, int _damage, float _moveSpeed, Sprite? _bulletSprite)
    {
        base.Initialize(platform, _damage, _moveSpeed, _bulletSprite);
        startPos = Owner.Position;
        // Runs after the base call, which picks the target. Without one, the arc ends at a random
        // point 5 units away.
        lastTargetPos = target?.Owner.Position ?? startPos + Rng.Shared.OnUnitCircle().WithZ() * StrayDistance;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (target is { IsRunning: true })
        {
            lastTargetPos = target.Owner.Position;
        }
    }

    protected override void Move()
    {
        progress += Time.Delta / moveDuration;
        float p = Geometry.Clamp01(progress);
        // Eases the progress at both ends: a quarter of the time gives 0.0625 * 2.5, about 0.16 of
        // the way.
        Owner.Position = GetArcPosition(startPos, lastTargetPos, arcHeight, p * p * (3 - 2 * p));
        Owner.Angle += rotationSpeed * Time.Delta;
        if (progress >= 1)
        {
            OnHit();
        }
    }

    protected override void CheckAreaDamage()
    {
        foreach (Collider2D? collider in Overlap(HitRadius))
        {
            if (collider?.Owner.Find<Enemy>() is { } enemy)
            {
                Hurt(enemy);
                // One hit ends the flight, so further colliders in the span are left alone.
                return;
            }
        }
    }
}
