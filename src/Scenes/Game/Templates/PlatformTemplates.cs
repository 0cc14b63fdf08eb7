using Trov.Game;

namespace Trov.Scenes;

/// <summary>A platform for each region.</summary>
internal static class PlatformTemplates
{
    /// <summary>Below the hero's lowest order, so that it is never hidden by the ground it stands on.</summary>
    private const int GroundOrder = -30;

    /// <summary>Figures stand with their pivots above their feet, so the ground lies a little below the platform's origin.</summary>
    private const float GroundHeight = -0.2f;

    /// <summary>Even indices are right of the hero and odd ones left: far, at the back, at the front, and near.</summary>
    private static readonly Vector2[] SpawnPoints = [new(3.8f, 0.2f), new(3.1f, 0.72f), new(3.1f, -0.3f), new(2.3f, 0.25f)];

    /// <summary>Each of the points above, on both sides of the hero.</summary>
    public static int SpawnPointCount => SpawnPoints.Length * 2;

    /// <summary>Where the rims behind and before the floor stand, and how their stones lie.</summary>
    private const float BackRimHeight = 2.1f;

    private const float FrontRimHeight = -1.6f;

    private const float RimHalfLength = 4.2f;
    private const float RimSpacing = 0.6f;
    private const float RimRadius = 0.5f;

    private static readonly Vector2[] PropPoints = [new(-3.15f, 0.7f), new(3.2f, 0.68f), new(-1.6f, 0.92f), new(1.7f, 0.9f)];

    public static (string Name, Color Dust)[] Regions { get; } =
    [
        ("grass", Color.Hex(0xb08a62)), ("desert", Color.Hex(0xefc584)), ("swamp", Color.Hex(0x7d8a5c)),
        ("ice", Color.Hex(0xdff3ff)), ("city", Color.Hex(0xaeb2c8)),
    ];

    public static IEnumerable<Template> All =>
        Regions.Select(region =>
            new Template<Platform>($"platforms/{region.Name}", root => Build(root, $"regions/{region.Name}", region.Dust)));

    private static Platform Build(SceneObject root, string art, Color dust)
    {
        root.Add<SortingGroup>();
        SceneObject ground = root.AddChild("Ground").Placed(0, GroundHeight);
        ground.Shows($"{art}/platform", GroundOrder);

        // No two platforms of a stack need look alike.
        Vector2[] places = [.. PropPoints];
        Rng.Cosmetic.Shuffle(places);
        foreach ((int index, Vector2 place) in places.Index())
        {
            ground.AddChild("Prop").Placed(place.X, place.Y).Scaled(0.85f).Shows($"{art}/prop-{index + 1}", GroundOrder + 2);
        }

        Rim(root, BackRimHeight);
        Rim(root, FrontRimHeight);
        SceneObject chest = Marker(root, "Chest", "markers/chest", Motions.Chest);
        Effects.Treasure(chest.AddChild("Sparkle").Placed(0, 0.8f));
        return root.Add(new Platform
        {
            _spawnPoints = [.. SpawnPoints.SelectMany(point => (int[])[1, -1],
                (point, side) => root.AddChild("SpawnPoint").Placed(side * point.X, point.Y))],
            enemyDatabase = GameContent.Current.Enemies,
            crackVisual = [.. Enumerable.Range(1, 3)
                .Select(stage => ground.AddChild("Crack").Hidden().Shows($"{art}/crack-{stage}", GroundOrder + 1).Owner)],
            brokenMap = Effects.Rubble(root.AddChild("Rubble").Placed(0, -0.6f).Hidden(), art, dust),
            angleUpgradeMarker = Marker(root, "Angel", "markers/angel", Motions.Hover),
            evilUpgradeMarker = Marker(root, "Devil", "markers/devil", Motions.Hover),
            chestMarker = chest,
            chestAnimator = chest.Get<Animator>(),
        });
    }

    /// <summary>
    /// Unseen stones along an edge of the floor, solid to the enemies, so that a crowd too large to reach the hero spreads
    /// along the floor instead of heaping up into the sky behind him or down the cliff before him. Nothing else collides
    /// with them.
    /// </summary>
    private static void Rim(SceneObject platform, float height)
    {
        for (float x = -RimHalfLength; x <= RimHalfLength + RimSpacing / 2; x += RimSpacing)
        {
            SceneObject stone = platform.AddChild("Rim").Placed(x, height);
            stone.Add(new CircleCollider2D { Radius = RimRadius });
            stone.Add(new Body2D { IsKinematic = true });
        }
    }

    private static SceneObject Marker(SceneObject platform, string name, string picture, AnimatorController motion)
    {
        SceneObject marker = platform.AddChild(name).Placed(2, GroundHeight).Hidden();
        marker.AddChild("Shadow").Scaled(1.4f).Shows("fx/shadow");
        marker.AddChild(Motions.Body).Shows(picture);
        marker.Add(new Animator { Controller = motion });
        return marker;
    }
}
