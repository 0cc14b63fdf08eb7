using System.Runtime.CompilerServices;

namespace Trov.Engine;

/// <summary>The octagon that something covers on the ground, in (x, z). Its rim counts as outside.</summary>
internal struct Footprint
{
    public const int Sides = 8;

    /// <summary>How far inside a point may lie and still count as on the rim, since paths run exactly along rims.</summary>
    public const float Skin = 0.001f;

    private Ring<Vector2> _corners;
    private Ring<(Vector2 Outwards, float Distance)> _sides;

    /// <summary>The octagon around a solid and a margin, turned with the solid so that it fits a box closely.</summary>
    public Footprint(in Solid solid, float margin)
    {
        float turn = solid.Axis(0).XZ().Angle();
        for (int i = 0; i < Sides; i++)
        {
            Vector2 outwards = Geometry.Direction(turn + (i * 360f / Sides));
            _sides[i] = (outwards, Vector2.Dot(solid.Center.XZ(), outwards) + solid.Reach(outwards.AtHeight(0)) + margin);
        }

        Bounds = new Box(solid.Center.XZ(), solid.Center.XZ());
        for (int i = 0; i < Sides; i++)
        {
            var ((a, toA), (b, toB)) = (_sides[i], _sides[(i + 1) % Sides]);
            _corners[i] = new Vector2((toA * b.Y) - (toB * a.Y), (toB * a.X) - (toA * b.X)) / ((a.X * b.Y) - (a.Y * b.X));
            Bounds = new Box(Vector2.Min(Bounds.Min, _corners[i]), Vector2.Max(Bounds.Max, _corners[i]));
        }
    }

    public Box Bounds { get; }

    public readonly Vector2 Corner(int index) => _corners[index % Sides];

    /// <summary>How far a point lies behind the nearest side; negative outside.</summary>
    public readonly float DepthOf(Vector2 point)
    {
        float depth = float.PositiveInfinity;
        foreach ((Vector2 outwards, float distance) in _sides)
        {
            depth = MathF.Min(depth, distance - Vector2.Dot(point, outwards));
        }

        return depth;
    }

    /// <summary>The stretch of a line, in fractions of it, that lies more than <paramref name="depth"/> inside.</summary>
    public readonly Interval? Cut(Vector2 from, Vector2 to, float depth)
    {
        if (!Bounds.Overlaps(new Box(Vector2.Min(from, to), Vector2.Max(from, to))))
        {
            return null;
        }

        var (enter, leave) = (0f, 1f);
        foreach ((Vector2 outwards, float distance) in _sides)
        {
            float start = Vector2.Dot(from, outwards) - distance + depth;
            float end = Vector2.Dot(to, outwards) - distance + depth;
            if (start >= 0 && end >= 0)
            {
                return null;
            }

            enter = start > 0 ? MathF.Max(enter, start / (start - end)) : enter;
            leave = end > 0 ? MathF.Min(leave, start / (start - end)) : leave;
        }

        return enter < leave ? new Interval(enter, leave) : (Interval?)null;
    }

    /// <summary>One value for each side.</summary>
    [InlineArray(Sides)]
    private struct Ring<T>
    {
        private T _first;
    }
}
