using Trov.Game;

namespace Trov.Scenes;

/// <summary>The game's particles: bursts that remove themselves, and emitters that other templates carry.</summary>
internal static class Effects
{
    private static readonly Curve Shrink = Curve.Smooth((0.3f, 1), (1, 0));
    private static readonly Curve Swell = Curve.Linear((0, 0.3f), (0.25f, 0.85f), (1, 1));
    private static readonly Curve Opaque = Curve.Linear((0, 1));
    private static readonly Curve Thinning = Curve.Linear((0, 0.9f), (1, 0.3f));
    private static readonly Color Smoke = Color.Hex(0xe9e4f5);
    private static readonly Color Flame = Color.Hex(0xff8a3c);
    private static readonly Interval AnyAngle = (0, 360);

    /// <summary>Where a shot strikes an enemy of the crowd round the hero, and so drawn under him.</summary>
    public static Template Sparks { get; } =
        Burst("Sparks", () => [Glints(5, speed: 5, Color.White, Theme.Gold)], SortingLayers.Enemy, PlatformOrders.Remains);

    /// <summary>Left where an enemy dies, among the crowd round the hero, and so drawn behind him.</summary>
    public static Template Puff { get; } = Burst(
        "Puff",
        () => [Cloud(6, new Vector2(0.25f), speed: 3, size: 0.6f, Color.White, Smoke), Glints(5, speed: 6, Theme.Gold)],
        SortingLayers.Enemy,
        PlatformOrders.Remains);

    /// <summary>
    /// Blasts go off among the enemies that crowd the hero, so they stay small and thin, and are drawn with what the crowd
    /// leaves behind: over the enemies, under the hero and his bar.
    /// </summary>
    public static Template Blast { get; } = Burst(
        "Blast",
        () =>
        [
            Cloud(7, new Vector2(0.3f), speed: 4, size: 0.55f, Flame, Theme.Gold, Smoke) with { AlphaOverLife = Thinning },
            Flash("fx/blast", 1.4f, Color.White.WithAlpha(0.85f)),
        ],
        SortingLayers.Enemy,
        PlatformOrders.Remains);

    /// <summary>Where lightning strikes an enemy beside the hero; its glow is wide, so it too stays under him.</summary>
    public static Template Zap { get; } = Burst(
        "Zap",
        () => [Glints(9, speed: 7, Theme.Gold, Theme.Ice, Color.White), Flash("fx/glow", 2.6f, Theme.Gold)],
        SortingLayers.Enemy,
        PlatformOrders.Remains);

    /// <summary>Marks the ground where lightning is about to strike.</summary>
    public static Template Omen { get; } =
        Burst("Omen", () => [Flash("fx/ring", 1.4f, Theme.Ice)], SortingLayers.Enemy, PlatformOrders.Floor);

    /// <summary>A platform cracks mid-fight, under the feet of the crowd and the hero.</summary>
    public static Template Crack { get; } = Burst(
        "Crack",
        () => [Cloud(9, new Vector2(3.2f, 0.6f), speed: 1.2f, size: 0.6f, Smoke), Shards(12, new Vector2(3, 0.5f), Color.Grey)],
        SortingLayers.Enemy,
        PlatformOrders.Floor);

    public static Template Collapse { get; } = Burst("Collapse", () =>
        [Cloud(18, new Vector2(4, 0.7f), speed: 3, size: 1.4f, Color.White, Smoke)]);

    /// <summary>The dust that the hero's feet raise from the floor.</summary>
    public static Template Landing { get; } = Burst(
        "Landing",
        () =>
        [
            Cloud(5, new Vector2(0.3f, 0.1f), speed: 7, size: 0.7f, Color.White, Smoke) with { Heading = (-12, 6) },
            Cloud(5, new Vector2(0.3f, 0.1f), speed: 7, size: 0.7f, Color.White, Smoke) with { Heading = (174, 192) },
        ],
        SortingLayers.Enemy,
        PlatformOrders.Floor);

    public static Template Merge { get; } = Burst(
        "Merge",
        () =>
        [
            Glints(16, speed: 9, Theme.Gold, Color.White) with { Lifetime = (0.4f, 0.7f), Size = (0.3f, 0.6f) },
            Flash("fx/ring", 3, Theme.Gold),
        ],
        SortingLayers.Grid,
        order: 100);

    /// <summary>Signs that rise around a figure when played, lifted out of its platform as the hero is, and over him.</summary>
    public static ParticleEmitter Rising(SceneObject figure, string picture, Color color, int count) => OnCue(
        figure.AddChild("Rising"),
        Style(picture, color) with
        {
            Burst = count,
            Area = new Vector2(0.7f, 0.5f),
            Heading = 90,
            Speed = (0.8f, 2.2f),
            Lifetime = (0.6f, 1),
            Size = (0.25f, 0.42f),
        },
        isLifted: true);

    public static void Treasure(SceneObject chest) => OnCue(
        chest,
        Glints(22, speed: 8, Theme.Gold, Theme.Ice, Color.White) with { Heading = (40, 140), Lifetime = (0.6f, 1.1f), Drag = 2.5f });

    /// <summary>What hangs in an aura, which is drawn at its template's radius, with the shots under the hero.</summary>
    public static ParticleEmitter Fumes(SceneObject aura, string picture, Color color, float size) => OnCue(
        aura,
        Style(picture, color.WithAlpha(0.4f)) with
        {
            Burst = 6,
            Rate = 10,
            Area = new Vector2(AuraBullet.TemplateRadius * 0.85f, 1.2f),
            Heading = 90,
            Speed = (0.4f, 1.2f),
            Lifetime = (0.7f, 1.1f),
            Size = (size * 0.6f, size),
            SizeOverLife = Swell,
        },
        SortingLayers.Enemy,
        PlatformOrders.Shots);

    public static void Exhaust(SceneObject nozzle) => Emitter(
        nozzle,
        Style("fx/puff", Flame, Theme.Gold, Smoke) with
        {
            Rate = 45,
            LeavesTrail = true,
            Lifetime = 0.3f,
            Size = (0.25f, 0.4f),
            SizeOverLife = Shrink,
            Angle = AnyAngle,
        },
        SortingLayers.Enemy,
        PlatformOrders.Shots - 1);

    /// <summary>The chunks of a broken platform, which tumble as soon as the object is shown.</summary>
    public static SceneObject Rubble(SceneObject rubble, string regionArt, Color dust)
    {
        Emitter(rubble, Shards(16, new Vector2(3.8f, 0.6f), dust));
        Emitter(rubble, new ParticleStyle
        {
            Sprites = [.. Enumerable.Range(1, 4).Select(piece => Sprite.Load($"{regionArt}/piece-{piece}"))],
            Burst = 10,
            Area = new Vector2(3.8f, 0.5f),
            Heading = (20, 160),
            Speed = (1.5f, 4.5f),
            Gravity = 16,
            Lifetime = (0.5f, 0.75f),
            Size = (1.2f, 2.2f),
            SizeOverLife = Curve.Smooth((0.4f, 1), (1, 0.3f)),
            Spin = (-140, 140),
        });
        return rubble;
    }

    /// <summary>The first style lasts longest, and takes the object with it.</summary>
    private static Template Burst(string name, Func<ParticleStyle[]> styles, SortingLayer? layer = null, int order = 0) => new(name, root =>
    {
        foreach ((int index, ParticleStyle style) in styles().Index())
        {
            root.Add(new ParticleEmitter
            {
                Style = style,
                SortingLayer = layer ?? SortingLayers.Effects,
                SortingOrder = order,
                DestroysObjectWhenDone = index == 0,
            });
        }
    });

    private static void Emitter(SceneObject source, ParticleStyle style, SortingLayer? layer = null, int order = -1) =>
        source.Add(new ParticleEmitter { Style = style, SortingLayer = layer ?? SortingLayers.Effects, SortingOrder = order });

    private static ParticleEmitter OnCue(
        SceneObject source, ParticleStyle style, SortingLayer? layer = null, int order = 0, bool isLifted = false) =>
        source.Add(new ParticleEmitter
        {
            Style = style,
            SortingLayer = layer ?? SortingLayers.Effects,
            SortingOrder = order,
            PlaysWhenEnabled = false,
            IsLifted = isLifted,
        });

    private static ParticleStyle Style(string picture, params Color[] colors) =>
        new() { Sprites = [Sprite.Load(picture)], Colors = colors };

    private static ParticleStyle Cloud(int count, Vector2 area, float speed, float size, params Color[] tint) => Style("fx/puff", tint) with
    {
        Burst = count,
        Area = area,
        Speed = (speed / 2, speed),
        Drag = 5,
        Gravity = -1.5f,
        Lifetime = (0.4f, 0.65f),
        Size = (size * 0.6f, size),
        SizeOverLife = Shrink,
        AlphaOverLife = Opaque,
        Angle = AnyAngle,
        Spin = (-90, 90),
    };

    private static ParticleStyle Glints(int count, float speed, params Color[] colors) => Style("fx/spark", colors) with
    {
        Burst = count,
        Speed = (speed / 2, speed),
        Drag = 6,
        Lifetime = (0.25f, 0.4f),
        Size = (0.22f, 0.42f),
        SizeOverLife = Shrink,
        Spin = (-200, 200),
    };

    private static ParticleStyle Shards(int count, Vector2 area, Color color) => Style("fx/shard", color) with
    {
        Burst = count,
        Area = area,
        Heading = (55, 125),
        Speed = (3, 6),
        Gravity = 20,
        Lifetime = (0.4f, 0.55f),
        Size = (0.14f, 0.3f),
        Angle = AnyAngle,
        Spin = (-400, 400),
    };

    private static ParticleStyle Flash(string picture, float size, Color color) => Style(picture, color) with
    {
        Burst = 1,
        Lifetime = 0.28f,
        Size = size,
        SizeOverLife = Swell,
    };
}
