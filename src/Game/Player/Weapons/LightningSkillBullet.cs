namespace Trov.Game;

/// <summary>Comes straight down on where its target stood. Its picture points up.</summary>
public sealed class LightningSkillBullet : SkillBullet
{
    /// <summary>It lands when less than this many frames' travel is left, so it never steps over its mark.</summary>
    private const float LandingFrames = 1.5f;

    public float moveSpeed = 20;

    private Vector3 direction;

    public override void Initialize(Enemy? target, int _damage, Platform? platform)
    {
        base.Initialize(target, _damage, platform);
        targetPosition = target is { IsRunning: true } ? target.Owner.Position : platform?.Owner.Position ?? Vector3.Zero;
        Owner.Position = targetPosition + Overhead;
        direction = -Vector3.UnitY;
        Owner.Angle = direction.XY().Angle() - 90;
    }

    protected override void OnFrame()
    {
        float step = moveSpeed * Time.Delta;
        Owner.Position += direction * step;
        HitWithin(step * LandingFrames);
    }
}
