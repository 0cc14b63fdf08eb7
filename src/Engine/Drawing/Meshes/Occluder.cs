namespace Trov.Engine;

/// <summary>The turned box that a renderer fills in the world, which decides what it may hide.</summary>
internal readonly struct Occluder
{
    /// <summary>Things that merely rest on each other must not trade places through rounding.</summary>
    private const float Slack = 0.001f;

    private readonly Vector3 _center;
    private readonly Vector3 _halfSize;

    /// <summary>The box's unit axes, a column each, so that one product measures a direction against all three.</summary>
    private readonly Matrix4x4 _axes;

    public Occluder(Box3D volume, in Matrix4x4 toWorld)
    {
        var (x, y, z) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3(), toWorld.Z.AsVector3());
        _center = Vector3.Transform(volume.Center, toWorld);
        _halfSize = volume.HalfSize * new Vector3(x.Length(), y.Length(), z.Length());
        _axes = Matrix4x4.Transpose(
            Matrix4x4.Create(new(x.Normalized(), 0), new(y.Normalized(), 0), new(z.Normalized(), 0), Vector4.UnitW));
    }

    /// <summary>
    /// Positive when <paramref name="a"/> may hide <paramref name="b"/>, negative for the reverse, 0 when their fronts
    /// lie in one plane, and null when neither can hide the other.
    /// Across a plane that parts two boxes, only the one on the eye's side can hide the other.
    /// Boxes that run into each other go by the plane that comes nearest to parting them.
    /// </summary>
    public static int? Compare(in Occluder a, in Occluder b, Vector4 eye)
    {
        var (verdict, widestGap) = (0, float.NegativeInfinity);
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis = i < 3 ? a.Axis(i) : b.Axis(i - 3);
            var (lowA, highA) = a.Extent(axis);
            var (lowB, highB) = b.Extent(axis);
            var (start, end) = (MathF.Min(highA, highB), MathF.Max(lowA, lowB));
            bool isEyeHigh = Vector3.Dot(eye.AsVector3(), axis) > (start + end) / 2 * eye.W;
            float lead = isEyeHigh ? highA - highB : lowB - lowA;
            int front = MathF.Abs(lead) < Slack ? 0 : lead > 0 ? 1 : -1;
            float gap = end - start;
            if (gap > -Slack && widestGap > -Slack && front * verdict < 0)
            {
                return null;
            }

            if (gap > widestGap && axis != Vector3.Zero)
            {
                (verdict, widestGap) = (front, gap);
            }
        }

        return verdict;
    }

    private Vector3 Axis(int index) => new(_axes[0, index], _axes[1, index], _axes[2, index]);

    private Interval Extent(Vector3 direction)
    {
        float middle = Vector3.Dot(_center, direction);
        float reach = Vector3.Dot(Vector3.Abs(Vector3.TransformNormal(direction, _axes)), _halfSize);
        return new Interval(middle - reach, middle + reach);
    }
}
