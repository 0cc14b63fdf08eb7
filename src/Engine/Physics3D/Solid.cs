namespace Trov.Engine;

/// <summary>
/// Every point within <paramref name="Radius"/> of a turned box, which is the one form that all 3D colliders take:
/// a box has no radius, a sphere's box is a point and a capsule's is a line along its y axis.
/// </summary>
internal readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    private const int SearchSteps = 20;
    private const int MostRaySteps = 32;
    private const float RayPrecision = 1e-4f;

    public Box3D Bounds
    {
        get
        {
            Vector3 half = (Vector3.Abs(Axis(0)) * HalfSize.X) + (Vector3.Abs(Axis(1)) * HalfSize.Y) + (Vector3.Abs(Axis(2)) * HalfSize.Z);
            half += new Vector3(Radius);
            return new Box3D(Center - half, Center + half);
        }
    }

    private bool IsRound => HalfSize is { X: 0, Z: 0 };

    /// <summary>How deep two solids lie in each other (negative when they are apart), and the way out for <paramref name="a"/>.</summary>
    public static float Overlap(in Solid a, in Solid b, out Vector3 wayOut)
    {
        if (a.IsRound)
        {
            return a.Radius - b.DistanceTo(a.CorePointNearest(b), out wayOut);
        }

        if (b.IsRound)
        {
            float depth = Overlap(b, a, out wayOut);
            wayOut = -wayOut;
            return depth;
        }

        return OverlapOfBoxes(a, b, out wayOut);
    }

    public Vector3 Axis(int index) => Vector3.Transform(Vector3.Zero.WithElement(index, 1), Rotation);

    /// <summary>How far the solid extends from its centre along a unit direction.</summary>
    public float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(Unturn(direction)), HalfSize) + Radius;

    /// <summary>The distance from the surface, negative inside, and the direction in which it grows.</summary>
    public float DistanceTo(Vector3 point, out Vector3 outwards)
    {
        Vector3 local = Unturn(point - Center);
        Vector3 beyond = Vector3.Abs(local) - HalfSize;
        Vector3 outside = Vector3.Max(beyond, Vector3.Zero);
        float distance = outside.Length();
        if (distance > 0)
        {
            outside /= distance;
        }
        else
        {
            int nearestSide = beyond.X >= MathF.Max(beyond.Y, beyond.Z) ? 0 : beyond.Z >= beyond.Y ? 2 : 1;
            (outside, distance) = (Vector3.Zero.WithElement(nearestSide, 1), beyond[nearestSide]);
        }

        outwards = Vector3.Transform(Vector3.CopySign(outside, local), Rotation);
        return distance - Radius;
    }

    /// <summary>How far along a ray the surface is. A ray that starts inside meets nothing.</summary>
    public float? Cast(Ray ray)
    {
        // A convex solid lies wholly behind the plane at its nearest point, so the ray can leap to that plane.
        float travelled = 0;
        for (int step = 0; step < MostRaySteps; step++)
        {
            float distance = DistanceTo(ray.At(travelled), out Vector3 outwards);
            float approach = -Vector3.Dot(outwards, ray.Direction);
            if (distance < RayPrecision)
            {
                return step == 0 ? null : travelled;
            }

            if (approach <= 0)
            {
                break;
            }

            travelled += distance / approach;
        }

        return null;
    }

    /// <summary>Two boxes are apart exactly when one of their six axes, or a line across two of them, shows a gap.</summary>
    private static float OverlapOfBoxes(in Solid a, in Solid b, out Vector3 wayOut)
    {
        const int OwnAxes = 6;
        const int CrossedAxes = 9;
        float least = float.PositiveInfinity;
        wayOut = default;
        for (int i = 0; i < OwnAxes + CrossedAxes; i++)
        {
            Vector3 axis = i < OwnAxes
                ? (i < 3 ? a : b).Axis(i % 3)
                : Vector3.Cross(a.Axis((i - OwnAxes) / 3), b.Axis(i % 3)).Normalized();
            float apart = Vector3.Dot(a.Center - b.Center, axis);
            float depth = a.Reach(axis) + b.Reach(axis) - MathF.Abs(apart);
            if (axis != Vector3.Zero && depth < least)
            {
                (least, wayOut) = (depth, apart < 0 ? -axis : axis);
            }
        }

        return least;
    }

    /// <summary>Along a line, the distance to a convex solid only falls and then rises, so thirds can be ruled out in turn.</summary>
    private Vector3 CorePointNearest(in Solid other)
    {
        Vector3 low = Center - (Axis(1) * HalfSize.Y);
        Vector3 high = Center + (Axis(1) * HalfSize.Y);
        for (int step = 0; step < SearchSteps && low != high; step++)
        {
            Vector3 third = (high - low) / 3;
            float gain = other.DistanceTo(low + third, out _) - other.DistanceTo(high - third, out _);
            (low, high) = (gain >= 0 ? low + third : low, gain <= 0 ? high - third : high);
        }

        return (low + high) / 2;
    }

    private Vector3 Unturn(Vector3 vector) => Rotation.IsIdentity ? vector : Vector3.Transform(vector, Quaternion.Conjugate(Rotation));
}
