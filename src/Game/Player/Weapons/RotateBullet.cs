namespace Trov.Game;

/// <summary>Flies in a line at an even speed, spinning.</summary>
public sealed class RotateBullet : ItemBullet
{
    public float rotateSpeed = 360;

    protected override void Move()
    {
        Owner.Position += direction.WithZ() * moveSpeed * Time.Delta;
        Owner.Angle += rotateSpeed * Time.Delta;
    }
}
