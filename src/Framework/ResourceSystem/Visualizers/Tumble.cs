namespace Trov.ResourceSystem;

/// <summary>The steady turning of a unit in the air.</summary>
internal readonly record struct Tumble(Vector3 Axis, float DegreesPerSecond, RotationSpace Space)
{
    public static Tumble AboutRandomAxis(float degreesPerSecond, RotationSpace space)
    {
        // An even height and an even bearing cover a sphere evenly.
        float height = Rng.Cosmetic.Between(-1, 1);
        Vector2 level = Rng.Cosmetic.OnUnitCircle() * MathF.Sqrt(1 - height * height);
        return new Tumble(new Vector3(level.X, height, level.Y), degreesPerSecond, space);
    }

    /// <summary>Turns the unit by this frame's share.</summary>
    public void Advance(SceneObject unit)
    {
        var turn = Quaternion.CreateFromAxisAngle(Axis, float.DegreesToRadians(DegreesPerSecond * Time.Delta));
        unit.Rotation = Quaternion.Normalize(Space == RotationSpace.World ? turn * unit.Rotation : unit.Rotation * turn);
    }
}
