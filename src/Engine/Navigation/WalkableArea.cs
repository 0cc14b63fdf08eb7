using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>A floor with holes in it, in (x, z): where one may stand, and which straight lines one may walk.</summary>
internal sealed class WalkableArea
{
    private readonly List<Footprint> _holes = [];
    private readonly List<Vector2> _corners = [];
    private Footprint _floor;

    /// <summary>The corners of holes that can be stood on. A shortest path bends nowhere else.</summary>
    public ReadOnlySpan<Vector2> Corners => CollectionsMarshal.AsSpan(_corners);

    private ReadOnlySpan<Footprint> Holes => CollectionsMarshal.AsSpan(_holes);

    public void Rebuild(in Solid floor, List<Solid> obstacles, float clearance)
    {
        _floor = new Footprint(floor, margin: 0);
        _holes.Clear();
        foreach (Solid obstacle in obstacles)
        {
            _holes.Add(new Footprint(obstacle, clearance));
        }

        _corners.Clear();
        foreach (ref readonly Footprint hole in Holes)
        {
            for (int i = 0; i < Footprint.Sides; i++)
            {
                if (Contains(hole.Corner(i)))
                {
                    _corners.Add(hole.Corner(i));
                }
            }
        }
    }

    /// <summary>Whether the line between two points of the area stays in it.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        foreach (ref readonly Footprint hole in Holes)
        {
            if (hole.Cut(from, to, Footprint.Skin) is not null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The nearest point of the area; none when the holes cover all of it.</summary>
    public Vector2? Nearest(Vector2 point)
    {
        if (Contains(point))
        {
            return point;
        }

        Vector2? nearest = null;
        SearchRim(_floor, point, ref nearest);
        foreach (ref readonly Footprint hole in Holes)
        {
            SearchRim(hole, point, ref nearest);
        }

        return nearest;
    }

    private static bool IsNearer(Vector2 candidate, Vector2 point, Vector2? nearest) =>
        nearest is not { } best || Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(best, point);

    private bool Contains(Vector2 point)
    {
        foreach (ref readonly Footprint hole in Holes)
        {
            if (hole.Bounds.Contains(point) && hole.DepthOf(point) > Footprint.Skin / 2)
            {
                return false;
            }
        }

        return _floor.DepthOf(point) >= -Footprint.Skin;
    }

    /// <summary>The nearest free point of a side is either straight across, or where the side runs into another hole.</summary>
    private void SearchRim(in Footprint outline, Vector2 point, ref Vector2? nearest)
    {
        for (int i = 0; i < Footprint.Sides; i++)
        {
            var (from, to) = (outline.Corner(i), outline.Corner(i + 1));
            Vector2 across = Vector2.Lerp(from, to, Geometry.Clamp01(Vector2.Dot(point - from, to - from) / (to - from).LengthSquared()));
            if (!IsNearer(across, point, nearest) || Offer(across, point, ref nearest))
            {
                continue;
            }

            foreach (ref readonly Footprint hole in Holes)
            {
                if (hole.Cut(from, to, depth: 0) is { } covered)
                {
                    Offer(Vector2.Lerp(from, to, covered.Min), point, ref nearest);
                    Offer(Vector2.Lerp(from, to, covered.Max), point, ref nearest);
                }
            }
        }
    }

    private bool Offer(Vector2 candidate, Vector2 point, ref Vector2? nearest)
    {
        bool isBetter = IsNearer(candidate, point, nearest) && Contains(candidate);
        nearest = isBetter ? candidate : nearest;
        return isBetter;
    }
}
