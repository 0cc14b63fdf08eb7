namespace Trov.Common.Extensions;

/// <summary>Drives an object's transform with a curve.</summary>
public static class TransformExtensions
{
    public static void ScaleWithCurve(this SceneObject transform, float t, Curve curve) =>
        transform.LocalScale = new Vector3(curve.Evaluate(t));
}
