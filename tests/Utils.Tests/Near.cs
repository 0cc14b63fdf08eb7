/*
 * Measures the straight distance between the points, so the errors of all axes together must stay
 * below the tolerance.
 */
namespace Trov.Utils.Tests;

/// <summary>Compares vectors, allowing for rounding.</summary>
internal static class Near
{
    private const float Tolerance = 1e-3f;

    public static void Equal(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, but found {actual}.");
}
