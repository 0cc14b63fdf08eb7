/*
 * Checks the rotation helpers by what they do to a vector, not by comparing quaternions, since a
 * quaternion and its negative are the same rotation.
 */
namespace Trov.Engine.Tests;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(47, 0, 0)]
    [InlineData(0, 0, -90)]
    [InlineData(30, -120, 75)]
    [InlineData(-170, 350, 720)]
    public void A_rotation_from_angles_turns_about_z_then_x_then_y(float x, float y, float z)
    {
        Quaternion turned = Geometry.Euler(x, y, z);
        Quaternion expected = Turn(Vector3.UnitY, y) * Turn(Vector3.UnitX, x) * Turn(Vector3.UnitZ, z);
        // Three different coordinates make a wrong axis or order of turns show in the result.
        var point = new Vector3(0.3f, -1.2f, 2);
        Assert.True(Vector3.Distance(Vector3.Transform(point, expected), Vector3.Transform(point, turned)) < 1e-5f);
        Assert.Equal(1, turned.Length(), 5);
    }

    [Fact]
    public void A_look_rotation_turns_the_z_axis_along_the_direction()
    {
        var forward = Vector3.Normalize(new Vector3(1, -2, 0.5f));
        // The factor 3 shows that the direction need not have unit length.
        Assert.True(Vector3.Distance(forward, Vector3.Transform(Vector3.UnitZ, Geometry.LookRotation(forward * 3))) < 1e-5f);
    }

    /// <summary>Quaternions compose right to left, so the last factor turns first.</summary>
    private static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));
}
