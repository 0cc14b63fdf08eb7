/*
 * Sets up the camera and hangs a sky of sprites in front of it as its children, so the sky keeps
 * its place in the picture. Distance and ViewHeight decide both the lens and the size of the
 * backdrop, which keeps the two in step. The sky's sorting orders lie below the island's, so it is
 * drawn behind the ground whatever its depth.
 */
namespace Trov.Scenes;

/// <summary>The camera that looks down on the camp, and the sky that rides on it.</summary>
internal static class CampView
{
    public static readonly Quaternion Tilt = Geometry.Euler(47, 0, 0);

    private const float Distance = 56;
    private const float ViewHeight = 20.4f;
    private const int SkyOrder = Island.RockOrder - 10;

    public static void Build(SceneObject camera)
    {
        camera.LocalRotation = Tilt;
        // Needs the rotation set above, since it backs away along Forward.
        camera.LocalPosition = new Vector3(0, 0, -0.9f) - (camera.Forward * Distance);
        // Makes the view ViewHeight tall at Distance: 2 × atan(10.2 / 56) is about 20.6 degrees.
        camera.Add(new Camera { FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(ViewHeight / 2 / Distance)) });

        SceneObject sky = camera.AddChild("Sky").Placed(0, 0, Distance);
        SceneObject backdrop = sky.AddChild("Backdrop");
        Vector2 size = backdrop.Shows("regions/grass/sky-1", SkyOrder).Sprite!.Bounds.Size;
        // Scales the picture to 20.4 wide and 21.4 high, whatever its own size. The extra unit
        // overlaps the top and bottom of the view.
        backdrop.Scaled(ViewHeight / size.X, (ViewHeight + 1) / size.Y);
        sky.AddChild("Isle").Placed(4.6f, 7.4f).Scaled(0.8f).Shows("regions/grass/isle-1", SkyOrder + 1);
        sky.AddChild("Isle").Placed(-4.6f, -8.2f).Scaled(0.7f).Shows("regions/grass/isle-2", SkyOrder + 1);
        Cloud(sky, "regions/cloud-1", -4.4f, 7.6f, drift: 0.9f);
        Cloud(sky, "regions/cloud-2", 4.9f, -8, drift: -1.1f);
        Cloud(sky, "regions/cloud-3", 1.4f, 7.8f, drift: 0.7f);
        Cloud(sky, "regions/cloud-3", -5, -6.9f, drift: 0.6f);
    }

    private static void Cloud(SceneObject sky, string picture, float x, float y, float drift)
    {
        const float DriftSeconds = 14;
        SceneObject cloud = sky.AddChild("Cloud").Placed(x, y);
        cloud.Shows(picture, SkyOrder + 2, tint: Color.White.WithAlpha(0.85f));
        // The curve ends at 0, where it began, so the loop closes without a jump.
        var sway = new AnimationClip(DriftSeconds, new Track("", Channel.X, Curve.Smooth((0, 0), (0.5f, drift), (1, 0)))) { Loops = true };
        cloud.Add(new Animator { Controller = new([new("Drift", sway)], []), StartsAnywhere = true });
    }
}
