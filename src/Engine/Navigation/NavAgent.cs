namespace Trov.Engine;

/// <summary>Walks its object over the navigation mesh to a destination. With a body beside it, it also gives way to other bodies.</summary>
public sealed class NavAgent : Component
{
    /// <summary>Distances below this are rounding, not a push or a new destination.</summary>
    private const float Slack = 0.01f;

    private const float TurnDegreesPerSecond = 720;

    /// <summary>What is left of the path, starting where the agent last stood.</summary>
    private readonly List<Vector3> _corners = new(capacity: 16);

    private Vector3 _plannedGoal;
    private int _plannedRevision;

    /// <summary>Units a second at full pace.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How much speed it gains in a second, and loses as it arrives.</summary>
    public float Acceleration { get; set; } = 8;

    /// <summary>Without this it only works out <see cref="Velocity"/>, for something else to move by.</summary>
    public bool UpdatesPosition { get; set; } = true;

    /// <summary>Whether it turns its object to face the way it goes.</summary>
    public bool UpdatesRotation { get; set; } = true;

    /// <summary>Halts the agent, which keeps its destination. Arriving does not set this; see <see cref="HasArrived"/>.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where to go, or nowhere. The path is found at once; setting the same place on every frame costs no search.</summary>
    public Vector3? Destination
    {
        get;
        set
        {
            field = value;
            Plan();
        }
    }

    public NavPathStatus PathStatus { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>It has come as near to its destination as it will.</summary>
    public bool HasArrived => PathStatus != NavPathStatus.Invalid && PathLength <= Slack;

    /// <summary>The length of what is left of the path.</summary>
    public float PathLength
    {
        get
        {
            float length = 0;
            for (int i = 1; i < _corners.Count; i++)
            {
                length += Vector3.Distance(_corners[i - 1], _corners[i]);
            }

            return length;
        }
    }

    protected override void OnDisabled() => (Destination, Velocity) = (null, Vector3.Zero);

    protected override void OnFrame()
    {
        Plan();
        if (IsStopped || HasArrived || PathStatus == NavPathStatus.Invalid)
        {
            Velocity = Vector3.Zero;
        }
        else if (Time.Delta > 0)
        {
            Walk(Time.Delta);
        }
    }

    private void Plan()
    {
        if (Destination is not { } goal || Owner is null || NavMesh.Current is not { } mesh)
        {
            _corners.Clear();
            PathStatus = NavPathStatus.Invalid;
            return;
        }

        mesh.Refresh();
        bool isUpToDate = PathStatus != NavPathStatus.Invalid && _plannedRevision == mesh.Revision
            && Vector3.Distance(goal, _plannedGoal) < Slack && Vector2.Distance(Owner.Position.XZ(), _corners[0].XZ()) < Slack;
        if (!isUpToDate)
        {
            (_plannedGoal, _plannedRevision) = (goal, mesh.Revision);
            PathStatus = mesh.FindPath(Owner.Position, goal, _corners);
        }
    }

    private void Walk(float seconds)
    {
        float left = PathLength;
        float fastestThatCanBrake = MathF.Sqrt(2 * Acceleration * left);
        float pace = MathF.Min(Velocity.Length() + (Acceleration * seconds), MathF.Min(Speed, fastestThatCanBrake));
        Vector3 start = _corners[0];
        Vector3 place = Advance(MathF.Min(pace * seconds, left));
        Velocity = (place - start).Normalized() * pace;
        if (UpdatesPosition)
        {
            Owner.Position = place;
        }

        if (UpdatesRotation && Velocity != Vector3.Zero)
        {
            float heading = Owner.Forward.XZ().Angle();
            float turn = MathF.IEEERemainder(Velocity.XZ().Angle() - heading, 360);
            heading += Math.Clamp(turn, -TurnDegreesPerSecond * seconds, TurnDegreesPerSecond * seconds);
            Owner.Rotation = Geometry.LookRotation(Geometry.Direction(heading).AtHeight(0));
        }
    }

    /// <summary>Moves the path's first corner along it, dropping the corners that it passes.</summary>
    private Vector3 Advance(float distance)
    {
        while (_corners.Count > 1 && Vector3.Distance(_corners[0], _corners[1]) is var leg && leg <= distance)
        {
            distance -= leg;
            _corners.RemoveAt(0);
        }

        return _corners[0] = _corners.Count > 1 ? Geometry.MoveTowards(_corners[0], _corners[1], distance) : _corners[0];
    }
}
