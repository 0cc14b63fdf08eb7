using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>
/// The level ground that agents walk on: a rectangle around its object, less whatever stands in the way.
/// Obstacles are the solid colliders that belong to no body or agent, as they stand whenever the mesh is asked.
/// </summary>
public sealed class NavMesh : Component
{
    /// <summary>Anything lower, such as the ground's own collider, is walked over.</summary>
    private const float StepHeight = 0.1f;

    /// <summary>Anything that starts higher is walked under.</summary>
    private const float Headroom = 2;

    private static readonly AppLocal<NavMesh?> CurrentSlot = new();

    private readonly WalkableArea _area = new();
    private readonly PathFinder _finder;
    private List<Solid> _obstacles = [];
    private List<Solid> _seen = [];
    private Solid? _floor;

    public NavMesh() => _finder = new PathFinder(_area);

    /// <summary>The length of the rectangle along x and z.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>The room that paths leave around obstacles and along the edge.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>The mesh enabled last, while it runs.</summary>
    internal static NavMesh? Current => CurrentSlot.Value is { IsRunning: true } mesh ? mesh : null;

    /// <summary>Counts the changes of shape, so that an agent can tell when its path is out of date.</summary>
    internal int Revision { get; private set; }

    /// <summary>The walkable point nearest to a position, if there is one within <paramref name="reach"/>.</summary>
    public static Vector3? Sample(Vector3 position, float reach)
    {
        Current?.Refresh();
        return Current?.Nearest(position) is { } nearest && Vector3.Distance(nearest, position) <= reach + Footprint.Skin ? nearest : null;
    }

    /// <summary>Catches up with the scene. The two questions below answer as of the last call.</summary>
    internal void Refresh()
    {
        Vector3 center = Owner.Position;
        _seen.Clear();
        foreach (Collider3D collider in App.Current.Physics3D.Colliders)
        {
            if (IsFixture(collider) && collider.Solid is var solid && IsInTheWay(solid.Bounds, center.Y))
            {
                _seen.Add(solid);
            }
        }

        Vector2 half = Vector2.Max((Size / 2) - new Vector2(AgentRadius), Vector2.Zero);
        var floor = new Solid(center, Owner.Rotation, half.AtHeight(0), Radius: 0);
        if (floor != _floor || !CollectionsMarshal.AsSpan(_seen).SequenceEqual(CollectionsMarshal.AsSpan(_obstacles)))
        {
            (_floor, _obstacles, _seen) = (floor, _seen, _obstacles);
            _area.Rebuild(floor, _obstacles, AgentRadius);
            Revision++;
        }
    }

    internal Vector3? Nearest(Vector3 position) => _area.Nearest(position.XZ())?.AtHeight(Owner.Position.Y);

    /// <summary>Fills <paramref name="corners"/> with the path between the walkable points nearest to two positions.</summary>
    internal NavPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        return _area.Nearest(from.XZ()) is { } start && _area.Nearest(to.XZ()) is { } goal
            ? _finder.Find(start, goal, Owner.Position.Y, corners)
            : NavPathStatus.Invalid;
    }

    protected override void OnEnabled() => CurrentSlot.Value = this;

    private static bool IsInTheWay(Box3D bounds, float ground) => bounds.Max.Y > ground + StepHeight && bounds.Min.Y < ground + Headroom;

    private static bool IsFixture(Collider3D collider) =>
        !collider.IsTrigger && collider.Owner.FindInParents<Body3D>() is null && collider.Owner.FindInParents<NavAgent>() is null;
}
