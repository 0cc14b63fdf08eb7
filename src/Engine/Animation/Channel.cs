namespace Trov.Engine;

/// <summary>The number of a <see cref="Pose"/> that a track animates.</summary>
public enum Channel
{
    X,
    Y,
    Z,
    TurnX,
    TurnY,
    TurnZ,
    ScaleX,
    ScaleY,
    ScaleZ,
}
