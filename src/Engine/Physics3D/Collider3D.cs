namespace Trov.Engine;

/// <summary>A shape that follows its object's place and scale. It blocks bodies, unless it is a trigger.</summary>
public abstract class Collider3D : Component
{
    private HashSet<Collider3D>? _ignored;

    private protected Collider3D()
    {
    }

    /// <summary>The shape's centre in its object's local space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>A trigger blocks nothing; what it touches is reported to each side's <see cref="ITriggerHandler"/>s.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The box around the shape, in the world.</summary>
    public Box3D Bounds => Solid.Bounds;

    internal Solid Solid => Shape(Owner.LocalToWorld(Offset), Owner.Rotation, Vector3.Abs(Owner.WorldScale));

    /// <summary>The point of the shape nearest to a world position, which is the position itself when that lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        float distance = Solid.DistanceTo(position, out Vector3 outwards);
        return distance > 0 ? position - (outwards * distance) : position;
    }

    /// <summary>Lets two colliders pass through each other unreported, or ends that.</summary>
    public void SetIgnoring(Collider3D other, bool ignoring)
    {
        if (ignoring)
        {
            (_ignored ??= []).Add(other);
            (other._ignored ??= []).Add(this);
        }
        else
        {
            _ignored?.Remove(other);
            other._ignored?.Remove(this);
        }
    }

    public bool IsIgnoring(Collider3D other) => _ignored?.Contains(other) ?? false;

    protected override void OnEnabled() => App.Current.Physics3D.Colliders.Add(this);

    protected override void OnDisabled() => App.Current.Physics3D.Colliders.RemoveSame(this);

    protected override void OnDestroyed()
    {
        while (_ignored is { Count: > 0 })
        {
            SetIgnoring(_ignored.First(), false);
        }
    }

    private protected abstract Solid Shape(Vector3 center, Quaternion rotation, Vector3 scale);
}
