using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>Finds shortest paths with A* over the corners of an area that can see each other.</summary>
internal sealed class PathFinder(WalkableArea area)
{
    private const int None = -1;
    private const int Start = 0;
    private const int Goal = 1;

    private readonly List<Node> _nodes = [];

    /// <summary>Adds to <paramref name="corners"/> a path between two points of the area, the first included.</summary>
    public NavPathStatus Find(Vector2 from, Vector2 to, float height, List<Vector3> corners)
    {
        _nodes.Clear();
        _nodes.Add(new Node(from, to) { Cost = 0 });
        _nodes.Add(new Node(to, to));
        foreach (Vector2 corner in area.Corners)
        {
            _nodes.Add(new Node(corner, to));
        }

        Span<Node> nodes = CollectionsMarshal.AsSpan(_nodes);
        int last = Search(nodes);
        for (int i = last; i != None; i = nodes[i].Previous)
        {
            corners.Add(nodes[i].Point.AtHeight(height));
        }

        corners.Reverse();
        return last == Goal ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>Returns the goal, or else the node nearest to it that can be reached.</summary>
    private int Search(Span<Node> nodes)
    {
        int nearest = Start;
        for (int current = Start; current != None; current = MostPromising(nodes))
        {
            nodes[current].IsSettled = true;
            nearest = nodes[current].Remaining < nodes[nearest].Remaining ? current : nearest;
            if (area.IsClear(nodes[current].Point, nodes[Goal].Point))
            {
                nodes[Goal].Previous = current;
                return Goal;
            }

            foreach (ref Node next in nodes[(Goal + 1)..])
            {
                float cost = nodes[current].Cost + Vector2.Distance(nodes[current].Point, next.Point);
                if (!next.IsSettled && cost < next.Cost && area.IsClear(nodes[current].Point, next.Point))
                {
                    (next.Cost, next.Previous) = (cost, current);
                }
            }
        }

        return nearest;
    }

    private static int MostPromising(Span<Node> nodes)
    {
        var (best, least) = (None, float.PositiveInfinity);
        for (int i = 0; i < nodes.Length; i++)
        {
            if (!nodes[i].IsSettled && nodes[i].Cost + nodes[i].Remaining < least)
            {
                (best, least) = (i, nodes[i].Cost + nodes[i].Remaining);
            }
        }

        return best;
    }

    /// <summary>A point and the best way to it that is known so far.</summary>
    private struct Node(Vector2 point, Vector2 goal)
    {
        public readonly Vector2 Point = point;
        public readonly float Remaining = Vector2.Distance(point, goal);
        public float Cost = float.PositiveInfinity;
        public int Previous = None;
        public bool IsSettled;
    }
}
