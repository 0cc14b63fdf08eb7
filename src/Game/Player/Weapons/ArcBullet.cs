/*
 * Fixes both ends of the flight on the first frame, then follows a parabola between them, so a
 * target that walks on is not followed.
 */
namespace Trov.Game;

/// <summary>Is lobbed at where its target stands, and ends there.</summary>
public sealed class ArcBullet : ItemBullet
{
    public float arcHeight = 2;

    private Vector3 startPos;
    private Vector3 endPos;
    private float flightDuration;
    private float timeElapsed;

    protected override void OnFirstFrame()
    {
        startPos = Owner.Position;
        endPos = target.IsAlive() ? target.Owner.Position : startPos + direction.WithZ() * StrayDistance;
        flightDuration = Geometry.DistanceXY(startPos, endPos) / moveSpeed;
    }

    protected override void Move()
    {
        timeElapsed += Time.Delta;
        // A flight of zero length goes straight to 1 here, which avoids dividing by zero.
        float t = timeElapsed < flightDuration ? timeElapsed / flightDuration : 1;
        // The hump peaks at half way: with arcHeight 2 and t 0.5 it adds 4 * 2 * 0.25 = 2.
        Owner.Position = Vector3.Lerp(startPos, endPos, t) + Vector3.UnitY * (4 * arcHeight * t * (1 - t));
        if (t >= 1)
        {
            OnHit();
        }
    }
}
