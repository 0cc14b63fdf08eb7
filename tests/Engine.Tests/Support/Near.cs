/*
 * Fails a test when two values lie further apart than a tolerance, which itself still passes. Flat
 * vectors are compared through the 3D overload, and boxes corner by corner with a wider tolerance.
 * A component that is not a number also fails.
 */
namespace Trov.Engine.Tests;

/// <summary>Compares vectors to within a small distance.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.002f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.002f) =>
        Equal(expected.WithZ(), actual.WithZ(), tolerance);

    public static void Equal(Box expected, Box actual)
    {
        Equal(expected.Min, actual.Min, 0.05f);
        Equal(expected.Max, actual.Max, 0.05f);
    }
}
