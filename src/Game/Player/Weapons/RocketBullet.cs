/*
 * Replaces the base's straight fall with a flight along a direction that is renewed each frame
 * while the target runs. Once the target stops running, the last aim and landing point are kept,
 * and the base's HitWithin sets off the blast.
 */
namespace Trov.Game;

/// <summary>Dives in at a slant and homes on its target. Its picture points down.</summary>
public sealed class RocketBullet : SkillBullet
{
    private const float WidestApproach = 1.5f;
    private const float FuseDistance = 0.15f;

    public float moveSpeed = 10;

    private Vector3 direction;

    public override void Initialize(Enemy? target, int _damage, Platform? platform)
    {
        base.Initialize(target, _damage, platform);
        float aside = Rng.Shared.Between(-WidestApproach, WidestApproach);
        if (target is not { IsRunning: true } && platform.IsAlive())
        {
            targetPosition = platform.Owner.Position + Vector3.UnitX * Rng.Shared.Between(-1, 1);
        }

        // The base has already placed the rocket overhead; the sideways shift makes the slant, so
        // Aim must come after it.
        Owner.Position = targetPosition + Overhead + Vector3.UnitX * aside;
        Aim();
        // Straight down is -90 degrees, which gives -360, the picture unturned.
        Owner.Angle = direction.XY().Angle() - 270;
        SoundManager.Instance.PlayClip(Clips.Rocket);
    }

    protected override void OnFrame()
    {
        if (targetEnemy is { IsRunning: true })
        {
            targetPosition = targetEnemy.Owner.Position;
            Aim();
        }

        Owner.Position += direction * moveSpeed * Time.Delta;
        HitWithin(FuseDistance);
    }

    private void Aim() => direction = (targetPosition - Owner.Position).Normalized();
}
