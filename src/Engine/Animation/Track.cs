namespace Trov.Engine;

/// <summary>Animates one channel of the descendant at <paramref name="Path"/>, by a curve over the clip from 0 to 1.</summary>
public sealed record Track(string Path, Channel Channel, Curve Curve)
{
    private const int Axes = 3;

    /// <summary>Adds this track's departure from rest to a pose, at some weight.</summary>
    internal Pose Blend(Pose pose, float progress, float weight)
    {
        float value = Curve.Evaluate(progress);
        Vector3 axis = Vector3.Zero.WithElement((int)Channel % Axes, weight);
        return Channel switch
        {
            <= Channel.Z => pose with { Offset = pose.Offset + axis * value },
            <= Channel.TurnZ => pose with { Degrees = pose.Degrees + axis * value },
            _ => pose with { Scale = pose.Scale + axis * (value - 1) },
        };
    }
}
