/*
 * Builds the ground from the bottom up: hanging crags, a slab of soil, a slab of turf, then
 * patches and a path painted on top. The soil and turf are scaled copies of one rim, which Layer
 * joins into a mesh. Paint and turf share the height 0, so their sorting orders and not their
 * depth decide what covers what. Build also adds the walkable area and the collider.
 */
using Trov.Utils;
using static Trov.Scenes.ModelParts;

namespace Trov.Scenes;

/// <summary>The floating ground of the camp. Nothing passes under it, so its layers are drawn in a fixed order.</summary>
internal static class Island
{
    /// <summary>
    /// The lowest order on the island. The other ground layers count up from it, to -6 for the
    /// trail, and so stay under MarkOrder.
    /// </summary>
    public const int RockOrder = -10;

    /// <summary>The order of whatever is painted on the ground.</summary>
    public const int MarkOrder = -1;

    private const int SoilOrder = RockOrder + 1;
    private const int TurfOrder = RockOrder + 2;
    private const int MeadowOrder = RockOrder + 3;
    private const int TrailOrder = RockOrder + 4;
    private const float Thickness = 1.8f;
    private const float PathWidth = 1.2f;

    /// <summary>Closes the gaps on the outside of the bends.</summary>
    private const float PathOverlap = 0.25f;

    private static readonly Color Turf = Color.Hex(0x7fcf55);
    private static readonly Color Meadow = Color.Hex(0x90dc63);
    private static readonly Color Trail = Color.Hex(0xe9cd8f);

    /// <summary>The rim in (x, z), anticlockwise from above.</summary>
    private static readonly Vector2[] Rim =
    [
        new(5.25f, 0.8f), new(5.1f, 4.9f), new(4.7f, 7.4f), new(3.3f, 8.6f), new(0.3f, 9), new(-3, 8.7f), new(-4.6f, 7.5f),
        new(-5.15f, 4.4f), new(-5.25f, -0.6f), new(-5, -4.8f), new(-4.5f, -7.2f), new(-3.1f, -8.2f), new(-1, -8.6f),
        new(1.2f, -8.55f), new(3.2f, -8.15f), new(4.5f, -7.1f), new(5.05f, -4.2f),
    ];

    /// <summary>
    /// Length is how far the crag hangs below the soil: the longest, 6.4, ends at -1.8 - 6.4 =
    /// -8.2.
    /// </summary>
    private static readonly (float X, float Z, float Length)[] Crags =
        [(0.4f, -5.6f, 6.4f), (-3.1f, -5.6f, 3.6f), (3.1f, -5.5f, 4), (-1.4f, -6.4f, 3.9f), (1.6f, -6.4f, 3)];

    private static readonly (float X, float Z, float Radius)[] Meadows =
        [(-2.7f, 5.4f, 2.1f), (3.3f, 3.9f, 1.3f), (-3, -4.8f, 1.6f), (2.6f, -3, 1.4f), (0.6f, 7.3f, 1.2f), (-0.3f, -7.1f, 1)];

    /// <summary>
    /// Same colour and order as the path, so they merge where they overlap. Both ends of the path
    /// lie inside a clearing.
    /// </summary>
    private static readonly (float X, float Z, float Radius)[] Clearings =
        [(0, 2.9f, 1.45f), (0, 0, 2.1f), (2.7f, -6, 1.4f), (2.8f, 5.9f, 1.6f), (3, 0.8f, 1.85f), (-3, 0.5f, 1.5f)];

    private static readonly Vector2[] Path =
    [
        new(2.4f, 5.5f), new(1.2f, 4.7f), new(0.3f, 3.6f), new(0, 2.4f), new(0, -1.6f), new(-0.2f, -2.9f), new(0, -4), new(0.6f, -4.9f),
        new(1.4f, -5.5f), new(2.4f, -5.9f),
    ];

    public static void Build(SceneObject island)
    {
        // Narrower than the ground, 8.8 against the rim's 10.5 across, which keeps walkers back
        // from the long sides.
        island.Add(new NavMesh { Size = new(8.8f, 15.4f), AgentRadius = 0.4f });

        // Far wider than the island, so that a click on the sky leads to the nearest edge.
        island.Add(new BoxCollider3D { Size = new(100, 1, 100), Offset = new(0, -0.6f, 0) });

        foreach ((float x, float z, float length) in Crags)
        {
            Mesh crag = Mesh.Lathe(6, (0, -length), (1, -length * 0.55f), (1.65f, 0));
            // The turn comes from x, so crags of one shape show different sides, the same on each
            // run.
            Outlined(Joint(island, "Crag", new(x, -Thickness, z), new(0, x * 40, 0)), crag, Color.Hex(0xc9a9b4), RockOrder);
        }

        Layer(island, Color.Hex(0xe09a5e), SoilOrder, (0.95f, -Thickness), (0.985f, -1.1f), (0.985f, -0.5f));
        // Starts at -0.55, a little below the soil's top at -0.5, and is slightly wider, so the
        // turf hangs over the soil without a gap.
        Layer(island, Turf, TurfOrder, (1, -0.55f), (1, -0.14f), (0.985f, 0));
        Paint(island, Meadows, Meadow, MeadowOrder);
        Paint(island, Clearings, Trail, TrailOrder);
        for (int i = 1; i < Path.Length; i++)
        {
            // From the previous point to this one; going back half of it gives the middle of the
            // stretch. From (0, 2.4) to (0, -1.6) the middle is z 0.4 and the plane 4.25 long.
            // Neighbouring points must differ, or there is no direction to look in.
            Vector3 way = (Path[i] - Path[i - 1]).ToXZ();
            SceneObject stretch = Joint(island, "Path", Path[i].ToXZ() - (way / 2));
            stretch.LocalRotation = Geometry.LookRotation(way);
            Detail(stretch, Mesh.Plane(PathWidth, way.Length() + PathOverlap), Trail).SortingOrder = TrailOrder;
        }
    }

    private static void Paint(SceneObject island, (float X, float Z, float Radius)[] patches, Color color, int order)
    {
        foreach ((float x, float z, float radius) in patches)
        {
            Detail(island, Mesh.Disc(radius, sides: 13), color, new(x, 0, z)).SortingOrder = order;
        }
    }

    private static void Outlined(SceneObject part, Mesh mesh, Color color, int order) =>
        part.Add(new MeshRenderer { Mesh = mesh, Color = color, SortingOrder = order, Outline = Theme.Ink, OutlineWidth = 0.04f });

    /// <summary>A slab through copies of the rim, each at a scale and a height, from the bottom up.</summary>
    private static void Layer(SceneObject island, Color color, int order, params (float Scale, float Y)[] levels)
    {
        // One ring of corners per level, in the order of the rim, so a corner and the one below it
        // are Rim.Length apart.
        Vector3[] corners =
            [.. levels.SelectMany(level => Rim.Select(point => new Vector3(point.X * level.Scale, level.Y, point.Y * level.Scale)))];
        // The lid on the last ring, reversed so that it faces up. The bottom gets no face.
        List<int[]> faces = [[.. Enumerable.Range(corners.Length - Rim.Length, Rim.Length).Reverse()]];
        for (int here = Rim.Length; here < corners.Length; here++)
        {
            // The neighbour within the same ring. With 17 points to a ring, the last corner of the
            // second ring, 33, leads to 33 - 16 + 0 = 17, its first.
            int next = here - (here % Rim.Length) + ((here + 1) % Rim.Length);
            faces.Add([here - Rim.Length, here, next, next - Rim.Length]);
        }

        Outlined(island.AddChild("Layer"), new Mesh(corners, faces), color, order);
    }
}
