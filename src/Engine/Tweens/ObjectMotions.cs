/*
 * Each method builds a Motion from a getter, a setter and a blend. The getter runs when the motion
 * begins, not when the method is called, so in a sequence it starts from where earlier tweens left
 * the object. The hop in JumpTo is nil at progress 0 and 1 and full at 0.5, which the default
 * out-quad ease reaches after about 29% of the duration. TurnTo blends plain numbers, so going
 * from 0 to 720 makes two turns.
 */
namespace Trov.Engine;

/// <summary>Motions of an object's place.</summary>
public static class ObjectMotions
{
    public static Motion MoveTo(this SceneObject target, Vector3 position, float duration) =>
        Motion.To(target, () => target.Position, value => target.Position = value, position, duration, Vector3.Lerp);

    public static Motion LocalMoveTo(this SceneObject target, Vector3 position, float duration) =>
        Motion.To(target, () => target.LocalPosition, value => target.LocalPosition = value, position, duration, Vector3.Lerp);

    /// <summary>
    /// Reads the position afresh on each change and replaces only Y, so X and Z can be moved by
    /// something else meanwhile.
    /// </summary>
    public static Motion LocalMoveToY(this SceneObject target, float height, float duration) => Motion.To(
        target,
        () => target.LocalPosition.Y,
        y => target.LocalPosition = target.LocalPosition with { Y = y },
        height,
        duration,
        float.Lerp);

    /// <summary>Moves to a world position in a hop that rises <paramref name="height"/> over the straight line.</summary>
    public static Motion JumpTo(this SceneObject target, Vector3 position, float height, float duration) => Motion.To(
        target,
        () => target.Position,
        value => target.Position = value,
        position,
        duration,
        (from, to, t) => Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * t * (1 - t)));

    public static Motion ScaleTo(this SceneObject target, Vector3 scale, float duration) =>
        Motion.To(target, () => target.LocalScale, value => target.LocalScale = value, scale, duration, Vector3.Lerp);

    public static Motion ScaleTo(this SceneObject target, float scale, float duration) =>
        target.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns about z, through as many full turns as the angle holds.</summary>
    public static Motion TurnTo(this SceneObject target, float degrees, float duration) =>
        Motion.To(target, () => target.Angle, value => target.Angle = value, degrees, duration, float.Lerp);
}
