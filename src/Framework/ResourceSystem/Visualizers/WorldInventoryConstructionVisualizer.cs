/*
 * Replaces a unit's flight with a tumbling arc to a random spot within maxScatterRadius of its
 * target. Spot, axis and speed are drawn once per flight; each frame then moves and turns the unit
 * until the duration is over, and Land and the callback follow.
 */
using Trov.Utils;

namespace Trov.ResourceSystem;

/// <summary>Lets each arriving unit tumble to a random spot around its target, like material thrown onto a building site.</summary>
public sealed class WorldInventoryConstructionVisualizer : WorldInventoryHiddenVisualizer
{
    /// <summary>
    /// With the default maxRotationSpeed of 360, units turn at 288 to 360 degrees a second.
    /// </summary>
    private const float SlowestTumbleShare = 0.8f;

    public float maxScatterRadius = 1.5f;

    /// <summary>In degrees a second.</summary>
    public float maxRotationSpeed = 360;

    protected override IEnumerator<Wait> ResourceAnimation(
        SceneObject resourceTransform, SceneObject? from, SceneObject to, bool fixRotation, Action callback)
    {
        Vector3 start = resourceTransform.Position;
        float duration = StackingConfig.AnimDuration;
        Vector3 landing = to.Position + Rng.Cosmetic.InsideUnitCircle().ToXZ() * maxScatterRadius;
        var tumble = Tumble.AboutRandomAxis(maxRotationSpeed * Rng.Cosmetic.Between(SlowestTumbleShare, 1), RotationSpace.Local);
        // A duration of 0 skips the loop, so t never divides by zero.
        for (float elapsed = 0; elapsed < duration; elapsed += Time.Delta)
        {
            float t = elapsed / duration;
            resourceTransform.Position = AlongArc(start, landing, t, StackingConfig.ElevationChange, StackingConfig.MaxElevation);
            tumble.Advance(resourceTransform);
            yield return Wait.NextFrame;
        }

        Land(resourceTransform, to, fixRotation);
        callback();
    }
}
