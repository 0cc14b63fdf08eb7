/*
 * Builds the camp's structures from boxes, lathes and prisms. The methods return what callers need
 * to go on with: Pallet the joint on its deck, Hut the stages to be revealed, Chest its gold, and
 * Tent nothing. Hut and Pallet share the deck height and the corner posts. Fronts face negative z,
 * so details meant to be seen there sit slightly beyond the front face.
 */
using static Trov.Scenes.ModelParts;

namespace Trov.Scenes;

/// <summary>What people have made on the island.</summary>
internal static class BuildingModels
{
    /// <summary>
    /// The level that things stand on. The slabs stop 0.01 below it: the pallet's planks are
    /// centred at 0.11 and reach 0.17.
    /// </summary>
    private const float DeckHeight = 0.18f;

    private static readonly Color Plank = Color.Hex(0xe3a866);
    private static readonly Color Shingle = Color.Hex(0xf2605a);

    /// <returns>The middle of its deck.</returns>
    public static SceneObject Pallet(SceneObject pallet)
    {
        foreach (float z in (ReadOnlySpan<float>)[-0.5f, -0.17f, 0.17f, 0.5f])
        {
            Piece(pallet, Mesh.Box(1.6f, 0.12f, 0.29f), Color.Hex(0xfff0cf), new(0, DeckHeight - 0.07f, z));
        }

        Posts(pallet, new(0.89f, 0.6f, 0.6f));
        return Joint(pallet, "Deck", new(0, DeckHeight, 0));
    }

    /// <returns>The stages that stand on its floor, in the order they are built.</returns>
    public static List<SceneObject> Hut(SceneObject hut)
    {
        // The heights build on each other: five courses of 0.25 on a deck at 0.18 put the eaves at
        // 1.43, and the roof, ridge and chimney are placed from there.
        const int Courses = 5;
        const float CourseHeight = 0.25f;
        const float Eaves = DeckHeight + (Courses * CourseHeight);
        const float RoofHeight = 0.85f;
        // The walls are 1.6 deep and end at -0.8. A door 0.04 thick, centred here, starts at -0.81
        // and so clears them.
        const float Front = -0.83f;
        Piece(hut, Mesh.Box(2.1f, DeckHeight - 0.02f, 1.9f), NatureModels.Granite, new(0, DeckHeight / 2, 0));
        // Floor and frame are not stages, so they are not in the returned list.
        Posts(Joint(hut, "Frame", new(0, DeckHeight, 0)), new(0.93f, 0.55f, 0.85f));

        List<SceneObject> stages = [];
        for (int course = 0; course < Courses; course++)
        {
            // The half course gives the middle of the wall, as the box is centred: 0.305 for the
            // first course and 1.305 for the last.
            SceneObject wall = Stage(0, DeckHeight + (CourseHeight * (course + 0.5f)), 0);
            Piece(wall, Mesh.Box(1.7f, CourseHeight - 0.01f, 1.6f), course % 2 == 0 ? Timber : Plank);
        }

        SceneObject roof = Stage(0, Eaves + 0.01f, 0);
        Piece(roof, Prism(2.2f, RoofHeight, 1.7f), Shingle);
        // The roof ends at z -0.85, so the panel at -0.86 lies just in front of its gable.
        Detail(roof, Prism(1.7f, RoofHeight * 0.77f, 0.01f), Plank, new(0, 0, -0.86f));
        Piece(Stage(0, Eaves + RoofHeight + 0.07f, 0), Mesh.Box(0.14f, 0.1f, 1.85f), NatureModels.Sapwood);

        SceneObject door = Stage(-0.35f, DeckHeight + 0.47f, Front);
        Piece(door, Mesh.Box(0.52f, 0.92f, 0.04f), Leather);
        Detail(door, Mesh.Box(0.08f, 0.08f, 0.02f), Theme.Gold, new(0.15f, 0, -0.04f));
        Piece(Stage(0.4f, DeckHeight + 0.7f, Front), Mesh.Box(0.44f, 0.44f, 0.04f), Color.Hex(0xffe98a));
        SceneObject chimney = Stage(0.55f, Eaves + 0.7f, 0.2f);
        Piece(chimney, Mesh.Box(0.3f, 0.6f, 0.3f), NatureModels.Granite);

        // It stands inside the box around the roof, so depth alone would hide it.
        chimney.FindInTree<MeshRenderer>()!.SortingOrder = 1;
        // Hangs from the chimney, 0.1 above its top, and so moves with that stage.
        Scenery.Smoke(Joint(chimney, "Smoke", new(0, 0.4f, 0)));
        return stages;

        // Adds to the list as it is called, so the order of the calls is the building order: five
        // courses, roof, ridge, door, window and chimney, ten in all.
        SceneObject Stage(float x, float y, float z)
        {
            stages.Add(Joint(hut, "Stage", new(x, y, z)));
            return stages[^1];
        }
    }

    /// <returns>The gold that shows while it is not empty.</returns>
    public static SceneObject Chest(SceneObject chest)
    {
        Shadow(chest, 0.68f);
        Piece(chest, Mesh.Box(0.95f, 0.4f, 0.62f), Timber, new(0, 0.23f, 0));
        Piece(chest, Mesh.Box(1, 0.09f, 0.67f), Theme.Gold, new(0, 0.48f, 0));
        Detail(chest, Mesh.Plane(0.84f, 0.5f), Leather, new(0, 0.53f, 0));
        Piece(chest, Mesh.Box(0.17f, 0.2f, 0.04f), Steel, new(0, 0.36f, -0.36f));
        // The hinge, at the back edge. The lid's box is raised by half its height, so it turns
        // about its lower edge.
        SceneObject lid = Joint(chest, "Lid", new(0, 0.55f, 0.4f), new(20, 0, 0));
        Piece(lid, Mesh.Box(1, 0.62f, 0.14f), Timber, new(0, 0.31f, 0));
        Detail(lid, Mesh.Box(0.82f, 0.46f, 0.01f), Leather, new(0, 0.31f, -0.08f));
        // A joint apart from the chest's other pieces, so that it can be shown or hidden alone.
        SceneObject gold = Joint(chest, "Gold", new(0, 0.54f, 0));
        Piece(gold, Mesh.Lathe(8, (0.25f, 0), (0.17f, 0.12f), (0.06f, 0.18f)), Color.Hex(0xffe566), scale: new(1.65f, 1, 1));
        return gold;
    }

    public static void Tent(SceneObject tent)
    {
        Shadow(tent, 1);
        Piece(tent, Prism(1.6f, 1.25f, 1.5f), Color.Hex(0x5aa9ff), new(0, 0.03f, 0));
        Detail(tent, Prism(0.72f, 0.95f, 0.01f), Theme.Well, new(0, 0.03f, -0.76f));
        Piece(tent, Mesh.Box(0.08f, 0.08f, 1.75f), NatureModels.Sapwood, new(0, 1.33f, 0));
    }

    /// <summary>A roof shape that stands on the origin, with its ridge along z.</summary>
    private static Mesh Prism(float width, float height, float depth)
    {
        var (x, z) = (width / 2, depth / 2);
        // Corners 0 to 2 are the gable at -z and 3 to 5 the one at +z. Each face lists its corners
        // so that the cross product of its first two edges points outwards; a new face has to keep
        // to that.
        return new Mesh(
            [new(-x, 0, -z), new(0, height, -z), new(x, 0, -z), new(-x, 0, z), new(0, height, z), new(x, 0, z)],
            [[0, 1, 2], [5, 4, 3], [0, 3, 4, 1], [1, 4, 5, 2], [0, 2, 5, 3]]);
    }

    /// <summary>Four posts, as tall as <paramref name="corner"/> is high, at that corner and its mirror images.</summary>
    private static void Posts(SceneObject parent, Vector3 corner)
    {
        foreach (int x in Sides)
        {
            foreach (int z in Sides)
            {
                // Half the height puts the box's middle there, so the post stands on the parent's
                // origin: a corner of (0.89, 0.6, 0.6) gives posts at (±0.89, 0.3, ±0.6).
                Piece(parent, Mesh.Box(0.13f, corner.Y, 0.13f), NatureModels.Bark, corner * new Vector3(x, 0.5f, z));
            }
        }
    }
}
