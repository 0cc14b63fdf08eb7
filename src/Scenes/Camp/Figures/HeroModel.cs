/*
 * Assembles the hero from simple meshes hung on a tree of named joints. Build sets up the joints
 * and the limbs, and hands the body, pack and head joints to helpers that dress them. The joint
 * names have to add up to the paths in Rig, because that is how a limb is found again from the
 * root. Positions are relative to the parent joint, so moving a joint carries along what hangs
 * from it.
 */
using static Trov.Scenes.ModelParts;

namespace Trov.Scenes;

/// <summary>The hero in the round, about 1.6 tall: plumed helmet, red scarf, blue tunic and a pack with a bedroll.</summary>
internal static class HeroModel
{
    private static readonly Color Skin = Color.Hex(0xffdcb8);
    private static readonly Color Blush = Color.Hex(0xff9d8a);
    private static readonly Color Tunic = Color.Hex(0x4a9bff);
    private static readonly Color Flap = Color.Hex(0xe8a860);
    private static readonly Color Bedroll = Color.Hex(0x58c9a5);

    public static void Build(SceneObject root)
    {
        // Hangs from the root and not from Model, so it stays on the ground when Model is moved.
        Shadow(root, 0.42f);
        SceneObject model = Joint(root, Rig.Model);
        SceneObject body = Joint(model, "Body", new(0, 0.3f, 0));
        Torso(body);
        Pack(Joint(body, "Pack", new(0, 0.24f, -0.41f)));
        // The negative turn about x tips the face upwards.
        Head(Joint(body, "Head", new(0, 0.52f, 0), new(-14, 0, 0)));
        foreach (int side in Sides)
        {
            // The legs hang from Model, beside the body, so turning the body leaves the feet where
            // they are. The joint is at the hip, above the pieces, which makes the leg swing from
            // its top.
            SceneObject leg = Joint(model, Rig.Side(side) + "Leg", new(side * 0.13f, 0.3f, 0));
            Piece(leg, Mesh.Box(0.15f, 0.15f, 0.16f), Leather, new(0, -0.085f, 0));
            Piece(leg, Mesh.Box(0.18f, 0.12f, 0.26f), Leather, new(0, -0.22f, 0.04f));

            SceneObject arm = Joint(body, Rig.Side(side) + "Arm", new(side * 0.33f, 0.4f, 0), new(0, 0, side * 14));
            Piece(arm, Mesh.Cylinder(0.085f, 0.2f, sides: 6, topRadius: 0.07f), Tunic, new(0, -0.09f, 0));
            Piece(arm, Mesh.Sphere(0.09f, sides: 6), Skin, new(0, -0.27f, 0));
            // An empty joint in the middle of the hand's ball. The right one is turned about x and
            // the left one about y, so things held in them point different ways.
            Joint(arm, "Hand", new(0, -0.27f, 0), side > 0 ? new(60, 0, 0) : new(0, -40, 0));
        }
    }

    private static void Torso(SceneObject body)
    {
        // The four lathes are stacked, each starting at the height where the one before ends:
        // 0.12, 0.19 and 0.42. Changing one height means changing its neighbour, or a gap opens.
        // The scarf ends at 0.51, just under the head joint at 0.52.
        Piece(body, Mesh.Lathe(8, (0.31f, 0), (0.28f, 0.12f)), Tunic);
        Piece(body, Mesh.Lathe(8, (0.285f, 0.12f), (0.285f, 0.19f)), Leather);
        Piece(body, Mesh.Lathe(8, (0.275f, 0.19f), (0.24f, 0.42f)), Tunic);
        Piece(body, Mesh.Lathe(8, (0.25f, 0.42f), (0.29f, 0.46f), (0.26f, 0.51f)), Theme.Red);
        Piece(body, Mesh.Box(0.12f, 0.11f, 0.03f), Theme.Gold, new(0, 0.155f, 0.295f));
    }

    private static void Pack(SceneObject pack)
    {
        Piece(pack, Mesh.Box(0.46f, 0.26f, 0.24f), Timber, new(0, -0.07f, 0));
        Piece(pack, Mesh.Box(0.49f, 0.14f, 0.26f), Flap, new(0, 0.13f, -0.005f));
        Piece(pack, Mesh.Box(0.09f, 0.13f, 0.03f), Theme.Gold, new(0, 0.05f, -0.15f));
        Piece(pack, Mesh.Cylinder(0.1f, 0.58f), Bedroll, new(0, 0.295f, -0.09f), new(0, 0, 90));
    }

    private static void Head(SceneObject head)
    {
        // The decals are in the head's own space, so they follow it when it turns.
        Piece(head, Mesh.Lathe(8, (0.26f, 0), (0.365f, 0.07f), (0.365f, 0.4f)), Skin).Decals = [.. Face()];
        foreach (int side in Sides)
        {
            Piece(head, Mesh.Box(0.05f, 0.27f, 0.34f), Steel, new(side * 0.365f, 0.265f, -0.05f));
        }

        Piece(head, Mesh.Box(0.62f, 0.27f, 0.07f), Steel, new(0, 0.265f, -0.345f));
        Piece(head, Mesh.Lathe(10, (0.41f, 0.4f), (0.41f, 0.47f), (0.35f, 0.61f), (0.21f, 0.72f), (0.06f, 0.75f)), Steel);
        Piece(head, Mesh.Lathe(6, (0.03f, 0), (0.11f, 0.16f), (0.09f, 0.3f), (0, 0.44f)), Theme.Red, new(0, 0.77f, 0.02f), new(-58, 0, 0));
    }

    private static IEnumerable<Decal> Face()
    {
        const float Front = 0.34f;
        foreach (int side in Sides)
        {
            // The cheek lies on the slanting side next to the front. At x 0.22 and z 0.26 it is
            // (0.22 + 0.26) / √2, about 0.34, out along the diagonal, as far as Front is straight
            // ahead.
            yield return Decal.Oval(Blush, new(side * 0.22f, 0.14f, Front - 0.08f), 0.12f, 0.07f, side * 45);
            yield return Decal.Oval(Theme.Ink, new(side * 0.1f, 0.24f, Front), 0.09f, 0.14f);
            // The 0.012 is not multiplied by side, so both glints shift the same way, to x -0.088
            // and 0.112, as if lit from one side.
            yield return Decal.Oval(Color.White, new((side * 0.1f) + 0.012f, 0.27f, Front), 0.035f, 0.04f);
        }

        // The smile is what a patch of skin leaves of a dark oval.
        yield return Decal.Oval(Theme.Ink, new(0, 0.12f, Front), 0.11f, 0.08f);
        yield return Decal.Oval(Skin, new(0, 0.15f, Front), 0.12f, 0.06f);
    }
}
