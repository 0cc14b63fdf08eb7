namespace Trov.Engine;

/// <summary>A move, turn and stretch laid over an object's resting place when it is drawn.</summary>
public readonly record struct Pose(Vector3 Offset, Vector3 Degrees, Vector3 Scale)
{
    public static Pose Rest => new(Vector3.Zero, Vector3.Zero, Vector3.One);
}
