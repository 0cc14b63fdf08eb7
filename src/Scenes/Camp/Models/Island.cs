using static Trov.Scenes.FigureParts;

namespace Trov.Scenes;

/// <summary>The floating ground of the camp. Nothing passes under it, so its layers are drawn in a fixed order and never sorted.</summary>
internal static class Island
{
    public const int RockOrder = -10;

    /// <summary>The order of whatever is painted on the ground.</summary>
    public const int MarkOrder = -1;

    private const int SoilOrder = RockOrder + 2;
    private const int TurfOrder = RockOrder + 3;
    private const int MeadowOrder = RockOrder + 4;
    private const int TrailOrder = RockOrder + 5;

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

    public static void Build(SceneObject island)
    {
        island.Add(new NavMesh { Size = new(8.8f, 15.4f), AgentRadius = 0.4f });

        // Far wider than the island, so that a click on the sky leads to the nearest edge.
        island.Add(new BoxCollider3D { Size = new(100, 1, 100), Offset = new(0, -0.6f, 0) });

        Layer(island, Color.Hex(0x8a7a92), RockOrder, (0.3f, -9.5f), (0.72f, -4.6f), (0.9f, -1.9f));
        Layer(island, Color.Hex(0xa86a45), RockOrder + 1, (0.92f, -1.9f), (0.965f, -1.1f));
        Layer(island, Color.Hex(0xcf8f55), SoilOrder, (0.97f, -1.1f), (0.985f, -0.4f));
        Layer(island, Turf, TurfOrder, (1, -0.42f), (1, -0.12f), (0.985f, 0));

        foreach ((float x, float z, float radius) in (ReadOnlySpan<(float, float, float)>)
            [(-2.7f, 5.4f, 2.1f), (3.1f, 3.9f, 1.3f), (-3, -4.6f, 1.6f), (2.6f, -3, 1.4f), (0.6f, 7.3f, 1.2f), (0, -7.2f, 1)])
        {
            Patch(island, Meadow, MeadowOrder, x, z, radius);
        }

        foreach ((float x, float z, float radius) in (ReadOnlySpan<(float, float, float)>)
        [
            (0, 2.9f, 1.6f), (-0.1f, 1.2f, 1.1f), (0, -0.2f, 1.3f), (-0.3f, -1.7f, 0.9f), (-0.5f, -2.9f, 0.8f), (-0.2f, -4, 0.7f),
            (0.5f, -4.9f, 0.65f), (1.4f, -5.5f, 0.7f), (2.7f, -6, 1.35f), (1.2f, 4.5f, 0.8f), (2.6f, 5.8f, 1.6f), (3, 0.8f, 1.85f),
            (1.3f, 0.2f, 0.9f), (-1.5f, -0.1f, 0.9f), (-3, -0.1f, 1.45f),
        ])
        {
            Patch(island, Trail, TrailOrder, x, z, radius);
        }
    }

    private static void Patch(SceneObject island, Color color, int order, float x, float z, float radius) =>
        Detail(island, Mesh.Disc(radius, sides: 9), color, new(x, 0, z), new(0, (x + z) * 100, 0)).SortingOrder = order;

    /// <summary>A slab through copies of the rim, each at a scale and a height, from the bottom up.</summary>
    private static void Layer(SceneObject island, Color color, int order, params (float Scale, float Y)[] levels)
    {
        Vector3[] corners = [.. levels.SelectMany(level => Rim.Select(point => new Vector3(point.X * level.Scale, level.Y, point.Y * level.Scale)))];
        List<int[]> faces = [[.. Enumerable.Range(corners.Length - Rim.Length, Rim.Length).Reverse()]];
        for (int here = Rim.Length; here < corners.Length; here++)
        {
            int next = here - (here % Rim.Length) + ((here + 1) % Rim.Length);
            faces.Add([here - Rim.Length, here, next, next - Rim.Length]);
        }

        island.AddChild("Layer").Add(new MeshRenderer
        {
            Mesh = new Mesh(corners, faces),
            Color = color,
            SortingOrder = order,
            Outline = Theme.Ink,
            OutlineWidth = 0.05f,
        });
    }
}
