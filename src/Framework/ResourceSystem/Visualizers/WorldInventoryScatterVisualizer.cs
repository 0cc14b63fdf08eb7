using Trov.Utils;

namespace Trov.ResourceSystem;

/// <summary>Throws each arriving unit onto the ground beside its target, lets it float there, and then pulls it in.</summary>
public sealed class WorldInventoryScatterVisualizer : WorldInventoryHiddenVisualizer
{
    private const float GroundSearchReach = 2;
    private const float LowestArcShare = 0.5f;
    private const float FullTurn = 360;

    public float _scatterRadius;

    /// <summary>The highest that a throw may go.</summary>
    public float _scatterHeight;

    public float _scatterDuration;
    public float _scatterFloatDuration;

    /// <summary>How far above the ground a unit floats.</summary>
    public float _scatterFloatOffset;

    /// <summary>In degrees a second.</summary>
    public float _scatterFloatRotationSpeed;

    public RotationSpace _scatterRotSpace;

    /// <summary>In world units a second.</summary>
    public required float _returnSpeed;

    public required Curve _returnMoveCurve;
    public required Curve _scatterElevationCurve;

    /// <summary>Only units from an origin on these layers scatter. A sent unit has no origin, so its own layer decides.</summary>
    public LayerMask _scatterLayer;

    protected override IEnumerator<Wait> ResourceAnimation(
        SceneObject resourceTransform, SceneObject? from, SceneObject to, bool fixRotation, Action callback)
    {
        SceneObject origin = from.IfAlive() ?? resourceTransform;
        if (_scatterLayer.Contains(origin.Layer))
        {
            Vector3 candidate = to.Position + Rng.Cosmetic.OnUnitCircle().ToXZ() * _scatterRadius;
            if (NavMesh.Sample(candidate, GroundSearchReach) is { } ground)
            {
                return Scatter(resourceTransform, origin.Position, ground + Vector3.UnitY * _scatterFloatOffset, to, callback);
            }

            Log.Info("[SCATTER] position can't be found, falling back to the default animation");
        }

        return base.ResourceAnimation(resourceTransform, from, to, fixRotation, callback);
    }

    private IEnumerator<Wait> Scatter(SceneObject unit, Vector3 start, Vector3 scatterPoint, SceneObject target, Action callback)
    {
        // The target may walk on, and must not drag the floating unit along.
        SceneObject? parent = unit.Parent;
        unit.SetParent(null);

        float height = _scatterHeight * Rng.Cosmetic.Between(LowestArcShare, 1);
        var tumble = Tumble.AboutRandomAxis(FullTurn / _scatterDuration, _scatterRotSpace);
        for (float elapsed = 0; elapsed < _scatterDuration; elapsed += Time.Delta)
        {
            unit.Position = AlongArc(start, scatterPoint, elapsed / _scatterDuration, _scatterElevationCurve, height);
            tumble.Advance(unit);
            yield return Wait.NextFrame;
        }

        var spin = new Tumble(Vector3.UnitY, _scatterFloatRotationSpeed, RotationSpace.World);
        for (float elapsed = 0; elapsed < _scatterFloatDuration; elapsed += Time.Delta)
        {
            spin.Advance(unit);
            yield return Wait.NextFrame;
        }

        start = unit.Position;
        float duration = Vector3.Distance(start, target.Position) / _returnSpeed;
        for (float elapsed = 0; elapsed < duration; elapsed += Time.Delta)
        {
            unit.Position = Vector3.Lerp(start, target.Position, Geometry.Clamp01(_returnMoveCurve.Evaluate(elapsed / duration)));
            yield return Wait.NextFrame;
        }

        unit.SetParent(parent.IfAlive());
        callback();
    }
}
