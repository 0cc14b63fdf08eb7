/*
 * Builds trees, rocks and small plants from lathes, spheres and discs. Tree and Rock return the
 * parts that harvesting removes, and leave out what stays behind, such as the stump. Since parts
 * go from the end of the list, the list has to run from the bottom up, or a part would be left
 * hanging in the air. Bush, Flower and Tuft are decoration and return nothing.
 */
using static Trov.Scenes.ModelParts;

namespace Trov.Scenes;

/// <summary>What grows or lies on the island. A model that can be harvested returns its parts, which go from the end of the list.</summary>
internal static class NatureModels
{
    public static readonly Color Needles = Color.Hex(0x36b06a);
    public static readonly Color Granite = Color.Hex(0xb4b8cc);
    public static readonly Color Bark = Color.Hex(0xa4683c);
    public static readonly Color Sapwood = Color.Hex(0xf7d49a);

    public static List<SceneObject> Tree(SceneObject tree)
    {
        const int Tiers = 4;
        const float TierHeight = 0.62f;
        const float StumpHeight = 0.28f;
        const float TrunkHeight = 0.85f;
        Shadow(tree, 0.6f);
        Piece(tree, Mesh.Lathe(7, (0.4f, 0.03f), (0.29f, StumpHeight)), Bark);
        // The cut face of the stump, hidden by the trunk, which starts 0.005 above it, until the
        // trunk is taken.
        Detail(tree, Mesh.Disc(0.23f, sides: 7), Sapwood, new(0, StumpHeight + 0.005f, 0));
        // The trunk comes first and so goes last, after the crowns from the top down.
        List<SceneObject> parts = [Joint(tree, "Trunk", new(0, StumpHeight + 0.01f, 0))];
        Piece(parts[0], Mesh.Lathe(7, (0.28f, 0), (0.23f, TrunkHeight)), Bark);
        for (int tier = 0; tier < Tiers; tier++)
        {
            float radius = 1.15f - (0.21f * tier);
            bool isTop = tier == Tiers - 1;
            // The crowns stand at 1.15, 1.77, 2.39 and 3.01, and their radii shrink from 1.15 to
            // 0.52.
            float height = StumpHeight + TrunkHeight + 0.02f + (TierHeight * tier);
            SceneObject crown = Joint(tree, "Crown", new(0, height, 0), new(0, tier * 25, 0));
            Mesh boughs = Mesh.Lathe(7, (radius, 0), isTop ? (0, TierHeight * 1.6f) : (radius * 0.42f, TierHeight - 0.01f));
            // The cast matters: dividing the integers would give 0 for every tier, and one shade
            // of green instead of four.
            Piece(crown, boughs, Color.Lerp(Needles, Color.Hex(0x74dd7c), (float)tier / Tiers));
            parts.Add(crown);
        }

        return parts;
    }

    public static List<SceneObject> Rock(SceneObject rock)
    {
        Piece(rock, Mesh.Lathe(9, (1.08f, -0.06f), (1, 0.02f)), Color.Hex(0x9a98b0));
        // These two are not returned, so they stay when the rock is bare.
        Boulder(rock, new(1.15f, 0, -0.55f), 0.17f);
        Boulder(rock, new(-0.75f, 0, 0.85f), 0.2f);
        // The last boulder rests on the first, whose top is at 0.03 + 0.72 × 1.4, about 1.04. It
        // has to stay last, so that it goes before its support does.
        return
        [
            Boulder(rock, new(0.1f, 0, 0.25f), 0.72f),
            Boulder(rock, new(0.42f, 0, -0.68f), 0.36f),
            Boulder(rock, new(-0.5f, 0, -0.5f), 0.44f),
            Boulder(rock, new(0.1f, 1.03f, 0.25f), 0.38f),
        ];
    }

    public static SceneObject Boulder(SceneObject parent, Vector3 at, float radius)
    {
        // Turned by an angle taken from its place, so that boulders look different but come out
        // the same each time: (0.1, 0, 0.25) gives 0.35 × 200 = 70 degrees.
        SceneObject boulder = Joint(parent, "Boulder", at + new Vector3(0, 0.03f, 0), new(0, (at.X + at.Y + at.Z) * 200, 0));
        Mesh shape = Mesh.Lathe(6, (radius * 0.8f, 0), (radius, radius * 0.45f), (radius * 0.88f, radius), (radius * 0.5f, radius * 1.4f));
        Piece(boulder, shape, Granite);
        return boulder;
    }

    public static void Bush(SceneObject bush)
    {
        Shadow(bush, 0.55f);
        Piece(bush, Mesh.Sphere(0.42f, sides: 7), Color.Hex(0x4fbf5c), new(-0.08f, 0.4f, 0.1f));
        Piece(bush, Mesh.Sphere(0.26f, sides: 6), Color.Hex(0x6fd468), new(0.3f, 0.26f, -0.32f));
    }

    public static void Flower(SceneObject flower, Color petals)
    {
        Detail(flower, Mesh.Box(0.035f, 0.2f, 0.035f), Needles, new(0, 0.1f, 0));
        // Stem, petals and centre end at 0.2, 0.21 and 0.22, so the flat discs don't share a
        // height.
        Detail(flower, Mesh.Disc(0.12f, sides: 5), petals, new(0, 0.21f, 0));
        Detail(flower, Mesh.Disc(0.045f, sides: 6), Color.Hex(0xffb02e), new(0, 0.22f, 0));
    }

    public static void Tuft(SceneObject tuft)
    {
        foreach (int blade in (ReadOnlySpan<int>)[-1, 0, 1])
        {
            Mesh shape = Mesh.Lathe(3, (0.055f, 0), (0, blade == 0 ? 0.36f : 0.26f));
            // The sign of blade moves the outer blades apart and leans them outwards; the middle
            // one, at 0, stays upright and is taller.
            Detail(tuft, shape, Color.Hex(0x55b545), new(blade * 0.08f, 0, 0), new(0, 0, blade * -22));
        }
    }
}
