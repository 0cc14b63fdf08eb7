namespace Trov.Utils;

/// <summary>Interpolation and distances that the standard library lacks.</summary>
public static class TrovMath
{
    /// <summary>Goes on past both ends: <paramref name="t"/> is not clamped.</summary>
    public static double Lerp(double start, double end, double t) => (end - start) * t + start;

    public static float SqrDistance(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    public static float SqrDistanceXZ(Vector3 a, Vector3 b) => SqrDistance(a with { Y = 0 }, b with { Y = 0 });

    public static float DistanceXZ(Vector3 a, Vector3 b) => MathF.Sqrt(SqrDistanceXZ(a, b));

    /// <summary>Maps a value from one range to another, and stops at the ends.</summary>
    public static float Remap(float value, float inputMin, float inputMax, float outputMin, float outputMax) =>
        outputMin + (outputMax - outputMin) * Fraction(value, inputMin, inputMax);

    /// <inheritdoc cref="Remap(float, float, float, float, float)"/>
    public static Color Remap(float value, float inputMin, float inputMax, Color outputMin, Color outputMax) =>
        Color.Lerp(outputMin, outputMax, Fraction(value, inputMin, inputMax));

    public static Color RemapGradient(float value, float inputMin, float inputMax, Gradient gradient) =>
        gradient.Evaluate(Fraction(value, inputMin, inputMax));

    private static float Fraction(float value, float min, float max) => min == max ? 0 : Geometry.Clamp01((value - min) / (max - min));
}
