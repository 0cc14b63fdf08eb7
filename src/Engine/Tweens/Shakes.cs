namespace Trov.Engine;

/// <summary>Shakes and pulses. They change only how an object is drawn, so however they overlap it ends at rest.</summary>
public static class Shakes
{
    /// <summary>A jolt to and fro that dies away.</summary>
    /// <param name="target">The object to shake.</param>
    /// <param name="duration">Seconds until it has died away.</param>
    /// <param name="strength">The first swing along each axis.</param>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">Degrees by which a swing may stray from going straight back.</param>
    public static Motion Shake(this SceneObject target, float duration, Vector3 strength, int vibrato, float randomness = 90)
    {
        Vector3[] swings = Swings(duration, strength, vibrato, randomness);
        return new Motion(target, duration, t => target.ShakeOffset = Along(swings, t))
        {
            Ending = () => target.ShakeOffset = Vector3.Zero,
        }.Eased(Ease.Linear);
    }

    /// <summary>A rocking about all three axes that dies away, with a first swing of up to <paramref name="degrees"/>.</summary>
    public static Motion ShakeRotation(this SceneObject target, float duration, float degrees, int vibrato, float randomness = 90)
    {
        Vector3[] swings = Swings(duration, new Vector3(degrees), vibrato, randomness);
        return new Motion(target, duration, t => target.ShakeDegrees = Along(swings, t))
        {
            Ending = () => target.ShakeDegrees = Vector3.Zero,
        }.Eased(Ease.Linear);
    }

    /// <summary>A squash and stretch that dies away.</summary>
    public static Motion ShakeScale(this SceneObject target, float duration, float strength, int vibrato, float randomness = 90)
    {
        Vector3[] swings = Swings(duration, new Vector3(strength), vibrato, randomness);
        return Stretch(target, duration, t => Vector3.One + Along(swings, t)).Eased(Ease.Linear);
    }

    /// <summary>Swells by <paramref name="factor"/> over <paramref name="duration"/>, and takes as long to shrink back.</summary>
    public static Motion Pulse(this SceneObject target, float factor, float duration) =>
        Stretch(target, duration, t => new Vector3(float.Lerp(1, factor, t))).Yoyo(2);

    private static Motion Stretch(SceneObject target, float duration, Func<float, Vector3> scaleAt) =>
        new(target, duration, t => target.PulseScale = scaleAt(t)) { Ending = () => target.PulseScale = Vector3.One };

    /// <summary>The turning points of a shake, from rest to rest.</summary>
    private static Vector3[] Swings(float duration, Vector3 strength, int vibrato, float randomness)
    {
        int count = Math.Max(2, (int)(vibrato * duration));
        var swings = new Vector3[count + 1];
        float angle = Rng.Cosmetic.Between(0, 360);
        for (int i = 1; i < count; i++)
        {
            Vector2 direction = Geometry.Direction(angle);
            swings[i] = direction.WithZ(direction.Y) * strength * (1 - (i - 1f) / count);
            angle += 180 + Rng.Cosmetic.Between(-randomness, randomness);
        }

        return swings;
    }

    private static Vector3 Along(Vector3[] swings, float t)
    {
        float place = t * (swings.Length - 1);
        int from = Math.Clamp((int)place, 0, swings.Length - 2);
        return Vector3.Lerp(swings[from], swings[from + 1], Ease.OutQuad.Evaluate(place - from));
    }
}
