namespace Trov.ResourceSystem;

public partial class WorldInventoryVisualizer
{
    private readonly List<Flight> _flights = [];

    public static StackingConfig StackingConfig => ResourceSystem.StackingConfig;

    /// <summary>The flights that this visualizer is running.</summary>
    public int ActiveTransferCount => _flights.Count;

    /// <summary>Moves a unit in an arc to a target that may itself be moving, and then calls back.</summary>
    protected virtual IEnumerator<Wait> ResourceAnimation(
        SceneObject resourceTransform, SceneObject? from, SceneObject to, bool fixRotation, Action callback)
    {
        Quaternion startRotation = resourceTransform.Rotation;
        Vector3 start = (from.IfAlive() ?? resourceTransform).Position;
        float duration = StackingConfig.AnimDuration;
        for (float elapsed = 0; elapsed < duration; elapsed += Time.Delta)
        {
            float t = elapsed / duration;
            resourceTransform.Position = AlongArc(start, to.Position, t, StackingConfig.ElevationChange, StackingConfig.MaxElevation);
            if (fixRotation)
            {
                resourceTransform.Rotation = Quaternion.Slerp(startRotation, to.Rotation, Progress(t));
            }

            yield return Wait.NextFrame;
        }

        Land(resourceTransform, to, fixRotation);
        callback();
    }

    protected override void OnDisabled()
    {
        // Switching the object off ends its routines, which would leave their units hanging in the air.
        while (!Owner.IsActiveInScene && _flights is [var oldest, ..])
        {
            oldest.CutShort();
        }
    }

    private protected static Vector3 AlongArc(Vector3 start, Vector3 end, float t, Curve elevation, float height) =>
        Vector3.Lerp(start, end, Progress(t)) + Vector3.UnitY * (elevation.Evaluate(t) * height);

    private protected static void Land(SceneObject unit, SceneObject target, bool fixRotation)
    {
        unit.Position = target.Position;
        if (fixRotation)
        {
            unit.Rotation = target.Rotation;
        }
    }

    private static float Progress(float t) => Geometry.Clamp01(StackingConfig.MoveCurve.Evaluate(t));
}
