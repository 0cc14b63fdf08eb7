/*
 * A box carries a black oval on its +Z side and is seen from z = -5. A yaw of 180 turns that side
 * to the camera; at 0 the box itself hides the oval.
 */
namespace Trov.Engine.Tests;

/// <summary>Patches of colour on a mesh.</summary>
public sealed class DecalTests
{
    [Theory]
    [InlineData(180, true)]
    [InlineData(0, false)]
    public void A_decal_covers_its_mesh_only_while_its_side_faces_the_camera(float yaw, bool isSeen)
    {
        using var host = new HeadlessHost();
        Place.At(new(0, 0, -5), new Camera { FieldOfView = 50 });
        var box = new MeshRenderer { Mesh = Mesh.Box(2, 2, 2), Decals = [Decal.Oval(Color.Black, Vector3.UnitZ, 1, 1)] };
        Place.At(Vector3.Zero, box).Owner.Rotation = Geometry.Euler(0, yaw, 0);

        Assert.Equal(isSeen, host.Draw().ColorAt((Screen.Size / 2) + new Vector2(7, 3)) == Color.Black);
    }
}
