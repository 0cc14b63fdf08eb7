/*
 * Builds the things a figure can hold, as pieces placed straight on the given root or, for the
 * shield, on a turned joint. The tools share Haft and differ in their heads. The stretch around
 * the origin is left bare for the hand.
 */
using static Trov.Scenes.ModelParts;

namespace Trov.Scenes;

/// <summary>The camp's items. Each is gripped at its origin and points up y, with its edge or its face along z.</summary>
internal static class ItemModels
{
    public static void Sword(SceneObject root)
    {
        Piece(root, Mesh.Sphere(0.05f, sides: 6), Theme.Gold, new(0, -0.14f, 0));
        Piece(root, Mesh.Box(0.3f, 0.06f, 0.08f), Theme.Gold, new(0, 0.12f, 0));
        // Halved along z, which makes a flat blade of a round lathe.
        Piece(root, Mesh.Lathe(6, (0.07f, 0.15f), (0.085f, 0.62f), (0, 0.8f)), Steel, scale: new(1.1f, 1, 0.5f));
    }

    public static void Axe(SceneObject root)
    {
        Haft(root);
        Piece(root, Mesh.Box(0.1f, 0.17f, 0.16f), Theme.Red, new(0, 0.645f, 0));
        Mesh blade = Mesh.Lathe(6, (0.09f, 0), (0.27f, 0.22f), (0.18f, 0.3f));
        // A quarter turn about x lays the lathe's axis along z, so the blade reaches from z 0.08
        // to 0.38; the scale of 0.3 thins it along x.
        Piece(root, blade, Steel, new(0, 0.645f, 0.08f), new(90, 0, 0), new(0.3f, 1, 1));
    }

    public static void Pickaxe(SceneObject root)
    {
        Haft(root);
        Piece(root, Mesh.Box(0.12f, 0.15f, 0.14f), Theme.Gold, new(0, 0.635f, 0));
        foreach (int end in Sides)
        {
            // Turning by 104 instead of 90 degrees makes both points droop: the tips end near y
            // 0.55, below their base at 0.64.
            Piece(root, Mesh.Lathe(4, (0.08f, 0), (0.06f, 0.18f), (0, 0.36f)), Steel, new(0, 0.64f, end * 0.07f), new(end * 104, 0, 0));
        }
    }

    public static void Shield(SceneObject root)
    {
        // Turned so that heights in the lathes below count forwards along z, each layer starting
        // where the last one ends.
        SceneObject face = Joint(root, "Face", new(0, 0.05f, 0.1f), new(90, 0, 0));
        Piece(face, Mesh.Lathe(10, (0.27f, 0), (0.27f, 0.05f)), Theme.Gold);
        Detail(face, Mesh.Lathe(10, (0.21f, 0.05f), (0.1f, 0.08f)), Theme.Red);
        Piece(face, Mesh.Lathe(6, (0.08f, 0.08f), (0.04f, 0.13f)), Steel);
    }

    /// <summary>
    /// The gap from -0.08 to 0.08 is hidden by a hand such as the hero's, a ball of radius 0.09.
    /// </summary>
    private static void Haft(SceneObject root)
    {
        Piece(root, Mesh.Lathe(6, (0.045f, -0.18f), (0.04f, -0.08f)), Timber);
        Piece(root, Mesh.Lathe(6, (0.04f, 0.08f), (0.04f, 0.56f)), Timber);
    }
}
