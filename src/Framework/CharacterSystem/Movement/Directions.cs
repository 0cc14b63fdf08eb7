namespace Trov.CharacterSystem;

/// <summary>Angles between directions in space, in degrees.</summary>
internal static class Directions
{
    private const float SmallestSquaredLengths = 1e-15f;

    /// <summary>From the x axis towards the z axis, seen from above.</summary>
    public static float Heading(Vector3 direction) => new Vector2(direction.X, direction.Z).Angle();

    /// <summary>Zero when either is too short to have a direction.</summary>
    public static float Angle(Vector3 a, Vector3 b) => a.LengthSquared() * b.LengthSquared() < SmallestSquaredLengths
        ? 0
        : float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(Vector3.Cross(from, to), axis) < 0 ? -Angle(from, to) : Angle(from, to);

    /// <summary>Turns one unit vector towards another by the shortest way. Towards zero it stays as it is.</summary>
    public static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxDegrees)
    {
        if (Angle(from, to) <= maxDegrees)
        {
            return to == Vector3.Zero ? from : to;
        }

        // Every way round is as short for an about-turn; the one on the spot keeps the character upright.
        Vector3 axis = Vector3.Cross(from, to).Normalized();
        var turn = Quaternion.CreateFromAxisAngle(axis == Vector3.Zero ? Vector3.UnitY : axis, float.DegreesToRadians(maxDegrees));
        return Vector3.Transform(from, turn).Normalized();
    }
}
