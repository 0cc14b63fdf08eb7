namespace Trov.Utils;

/// <summary>Lets an object that appears inside other colliders pass through them until they have all moved clear.</summary>
public class CollisionDelay : Component
{
    private const float CheckRadius = 1;

    public required Collider3D _collider;
    public LayerMask _layerMask;

    /// <summary>Removes this component once the collisions are back.</summary>
    public bool _selfDestroy;

    private Collider3D[] _targetColliders = [];
    private float _targetRadius;

    /// <summary>Switches the collider on, and delays its collisions with whatever it stands in.</summary>
    public void Check()
    {
        _collider.Enabled = true;
        SceneObject place = _collider.Owner;
        Vector3 halfSize = GetColliderSize() * place.LocalScale;
        DelayCollision([.. Physics3D.OverlapBox(place.Position, halfSize, place.Rotation, _layerMask)], CheckRadius);
    }

    /// <summary>Targets of an earlier call that are still waiting are released together with these.</summary>
    public void DelayCollision(Collider3D[] targetColliders, float radius)
    {
        // An overlap finds the collider itself too, which could never move clear.
        _targetColliders = [.. _targetColliders.Union(targetColliders).Where(target => target != _collider)];
        _targetRadius = radius;
        SetIgnoring(true);
        StopAllRoutines();
        StartRoutine(ReleaseRoutine());
    }

    /// <summary>Half the collider's size.</summary>
    public Vector3 GetColliderSize() => _collider switch
    {
        BoxCollider3D box => box.Size / 2,
        SphereCollider3D sphere => new Vector3(sphere.Radius),
        _ => _collider.Bounds.HalfSize,
    };

    /// <summary>A wait cut short, by putting the object away or this component off, gives the collisions back rather than never.</summary>
    protected override void OnDisabled()
    {
        SetIgnoring(false);
        _targetColliders = [];
    }

    private IEnumerator<Wait> ReleaseRoutine()
    {
        float clearance = _targetRadius + _collider.Bounds.HalfSize.DistanceXZ(Vector3.Zero);
        while (IsAnyTargetWithin(clearance))
        {
            yield return Wait.NextFrame;
        }

        SetIgnoring(false);
        _targetColliders = [];
        if (_selfDestroy)
        {
            Destroy();
        }
    }

    private bool IsAnyTargetWithin(float distance)
    {
        foreach (Collider3D target in _targetColliders)
        {
            Vector3 position = target.Owner.Position;
            if (target.IsAlive() && position.DistanceXZ(_collider.ClosestPoint(position)) <= distance)
            {
                return true;
            }
        }

        return false;
    }

    private void SetIgnoring(bool ignoring)
    {
        foreach (Collider3D target in _targetColliders)
        {
            _collider.SetIgnoring(target, ignoring);
        }
    }
}
