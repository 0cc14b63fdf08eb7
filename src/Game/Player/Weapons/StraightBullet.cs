/*
 * Moves along the direction fixed at launch, at a speed read from a curve over the bullet's age.
 */
namespace Trov.Game;

/// <summary>Flies in a line, gathering speed from rest. Its picture points left.</summary>
public sealed class StraightBullet : ItemBullet
{
    public float accelerationDuration = 0.5f;
    public Curve speedCurve = Curve.Smooth((0, 0), (1, 1));
    public float speedMultiplier = 2;

    private float timer;

    protected override void Move()
    {
        timer += Time.Delta;
        // With moveSpeed 10 and multiplier 2, the speed reaches 20 after accelerationDuration.
        float speed = speedCurve.Evaluate(timer / accelerationDuration) * moveSpeed * speedMultiplier;
        Owner.Position += direction.WithZ() * speed * Time.Delta;
        if (direction != Vector2.Zero)
        {
            // Flying right is angle 0, so the left-pointing picture needs a half turn.
            Owner.Angle = direction.Angle() + 180;
        }
    }
}
