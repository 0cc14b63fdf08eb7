namespace Trov.Engine;

/// <summary>Vector and angle helpers. X points right, y up and z into the screen; angles are degrees.</summary>
public static class Geometry
{
    private const float ShortestDirection = 1e-5f;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>The point on the ground under a position.</summary>
    internal static Vector2 XZ(this Vector3 vector) => new(vector.X, vector.Z);

    internal static Vector3 AtHeight(this Vector2 ground, float y) => new(ground.X, y, ground.Y);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.WithZ().Normalized().XY();

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 vector)
    {
        float length = vector.Length();
        return length > ShortestDirection ? vector / length : Vector3.Zero;
    }

    /// <summary>The angle from the x axis, anticlockwise.</summary>
    public static float Angle(this Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 Direction(float degrees)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    public static float DistanceXY(Vector3 a, Vector3 b) => Vector2.Distance(a.XY(), b.XY());

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float longestStep) =>
        Vector3.Distance(from, to) <= longestStep ? to : from + (to - from).Normalized() * longestStep;

    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    /// <summary>The rotation about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        FromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The rotation that turns the z axis along <paramref name="forward"/> and keeps y as upright as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float pitch = MathF.Atan2(-forward.Y, new Vector2(forward.X, forward.Z).Length());
        return FromYawPitchRoll(yaw, pitch, 0);
    }

    /// <summary>
    /// The runtime's own is vectorised, and its sines and cosines of larger angles are compiled only when first met, for
    /// milliseconds, in whatever frame that is. The scalar ones that this uses are ready from the start.
    /// </summary>
    private static Quaternion FromYawPitchRoll(float yaw, float pitch, float roll)
    {
        (float sinRoll, float cosRoll) = MathF.SinCos(roll / 2);
        (float sinPitch, float cosPitch) = MathF.SinCos(pitch / 2);
        (float sinYaw, float cosYaw) = MathF.SinCos(yaw / 2);
        return new Quaternion(
            (cosYaw * sinPitch * cosRoll) + (sinYaw * cosPitch * sinRoll),
            (sinYaw * cosPitch * cosRoll) - (cosYaw * sinPitch * sinRoll),
            (cosYaw * cosPitch * sinRoll) - (sinYaw * sinPitch * cosRoll),
            (cosYaw * cosPitch * cosRoll) + (sinYaw * sinPitch * sinRoll));
    }
}
