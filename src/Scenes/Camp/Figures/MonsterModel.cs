/*
 * Assembles the monster on the same joint names as the hero, so that the paths in Rig fit both.
 * Build makes the joints and limbs, Head adds the ball with its horns, and Face supplies the flat
 * marks for the ball's front. The club goes on last, as its joint has to exist first.
 */
using static Trov.Scenes.ModelParts;

namespace Trov.Scenes;

/// <summary>The monster in the round, about 1.5 tall: a red ball with one eye, horns, fangs and a club.</summary>
internal static class MonsterModel
{
    private static readonly Color Hide = Color.Hex(0xff6470);
    private static readonly Color Limb = Color.Hex(0xd23c55);
    private static readonly Color Bone = Color.Hex(0xfff3d6);

    public static void Build(SceneObject root)
    {
        Shadow(root, 0.56f);
        SceneObject model = Joint(root, Rig.Model);
        SceneObject body = Joint(model, "Body", new(0, 0.22f, 0));
        Head(Joint(body, "Head", new(0, 0, 0.08f), new(-16, 0, 0)));
        foreach (int side in Sides)
        {
            SceneObject leg = Joint(model, Rig.Side(side) + "Leg", new(side * 0.22f, 0.22f, 0));
            Piece(leg, Mesh.Box(0.24f, 0.18f, 0.32f), Limb, new(0, -0.11f, 0.05f));

            SceneObject arm = Joint(body, Rig.Side(side) + "Arm", new(side * 0.6f, 0.52f, 0), new(0, 0, side * 16));
            // Arm and fist are one lathe. The fist is the thick part from -0.29 to -0.18, and the
            // hand joint at -0.26 lies inside it.
            Piece(arm, Mesh.Lathe(6, (0.06f, -0.36f), (0.13f, -0.29f), (0.13f, -0.18f), (0.06f, 0.02f)), Limb);
            Joint(arm, "Hand", new(0, -0.26f, 0), new(60, 0, 0));
        }

        Mesh club = Mesh.Lathe(6, (0.04f, 0.1f), (0.15f, 0.6f), (0.14f, 0.72f), (0.06f, 0.78f));
        // Looks the joint up by path, so this has to follow the loop that creates the arms, and
        // breaks if a joint on the way is renamed.
        Piece(root.FindChild(Rig.RightHand)!, club, Timber);
    }

    /// <summary>It is all head.</summary>
    private static void Head(SceneObject head)
    {
        // Ten sides take 36 degrees each, hence the 18 below. A flat side stands 0.55 × cos 18°,
        // about 0.52, from the middle, which is close to the 0.51 used by OnFace.
        Mesh ball = Mesh.Lathe(10, (0.3f, 0), (0.48f, 0.08f), (0.55f, 0.22f), (0.55f, 0.72f), (0.44f, 0.9f), (0.2f, 1.02f));

        // Turned by half a side, so that the face has a flat one to lie on.
        Piece(head, ball.Turned(Geometry.Euler(0, 18, 0)), Hide).Decals = [.. Face()];
        foreach (int side in Sides)
        {
            Piece(head, Mesh.Lathe(6, (0.12f, 0), (0.1f, 0.18f), (0, 0.42f)), Bone, new(side * 0.34f, 0.96f, 0), new(0, 0, side * -24));
        }
    }

    private static IEnumerable<Decal> Face()
    {
        // The marks go from back to front: the white covers the middle of the dark oval and leaves
        // a rim, then come the pupil and the brow. The fangs follow the mouth for the same reason.
        yield return Decal.Oval(Theme.Ink, OnFace(0, 0.6f), 0.42f, 0.4f);
        yield return Decal.Oval(Color.White, OnFace(0, 0.6f), 0.36f, 0.34f);
        yield return Decal.Oval(Theme.Ink, OnFace(0, 0.58f), 0.16f, 0.18f);
        yield return new Decal(Theme.Ink, OnFace(-0.22f, 0.68f), OnFace(0.22f, 0.75f), OnFace(0.21f, 0.84f), OnFace(-0.23f, 0.77f));
        yield return new Decal(Theme.Ink, OnFace(-0.23f, 0.35f), OnFace(-0.13f, 0.17f), OnFace(0.13f, 0.17f), OnFace(0.23f, 0.35f));
        foreach (int side in Sides)
        {
            // Both fangs stay inside the mouth: they span heights 0.22 to 0.33, and the mouth 0.17
            // to 0.35.
            float fang = side * 0.1f;
            yield return new Decal(Color.White, OnFace(fang - 0.055f, 0.33f), OnFace(fang, 0.22f), OnFace(fang + 0.055f, 0.33f));
        }

        static Vector3 OnFace(float x, float y) => new(x, y, 0.51f);
    }
}
