/*
 * Dresses the camp with a fire, a tent and plants at fixed spots under one parent object. Build is
 * the entry point: it places the fire and the tent itself, then has Strew go through the tables,
 * make a joint for each spot and pass it with its index to a callback that adds the model. The
 * fire, the tent, the bushes and the boulders call Blocks with a footprint; flowers and tufts do
 * not. Smoke takes whatever object it is given, so it can serve other sources than the campfire.
 */
using Trov.Utils;
using static Trov.Scenes.ModelParts;

namespace Trov.Scenes;

/// <summary>The fire, the tent and the greenery: things to walk round and look at.</summary>
internal static class Scenery
{
    private static readonly Vector2[] Bushes = [new(-4.3f, 6.6f), new(4.4f, -2.9f), new(-4.1f, -6.9f), new(4.4f, 3.7f), new(0.4f, -8)];
    /// <summary>
    /// Order counts here: Build gives the first entry a radius of 0.42 and the others 0.25, so
    /// putting a new boulder in front would shrink the present big one.
    /// </summary>
    private static readonly Vector2[] Boulders = [new(4.2f, -6.7f), new(3.6f, -7.5f), new(4.45f, -5.6f), new(-4.6f, 2.2f)];

    private static readonly Vector2[] Flowers =
    [
        new(-1.9f, 2.6f), new(-2.3f, 2.3f), new(1.6f, -2.6f), new(2, -3), new(1.4f, -3.2f), new(-1.3f, -8), new(-0.3f, -7.3f),
        new(-4.5f, -2.2f), new(-1.5f, -5), new(-1.9f, -5.3f), new(3.2f, 8), new(3.7f, 7.6f), new(-1.1f, 5.2f), new(2.6f, 3.5f),
    ];

    private static readonly Vector2[] Tufts =
    [
        new(-1.4f, -2.3f), new(0.9f, -3.6f), new(3.4f, -3.7f), new(-4.4f, -5.5f), new(0.3f, -6.5f), new(1.9f, -7.7f), new(-4.5f, -2.7f),
        new(-3.6f, 2.6f), new(3.4f, 3.3f), new(-0.4f, 5), new(2.1f, 8.1f), new(4.6f, -1.2f), new(-3.2f, -7.8f), new(4.4f, 6.9f),
    ];

    public static void Build(SceneObject scenery)
    {
        Campfire(Joint(scenery, "Campfire", new(0, 0, 2.9f)));
        SceneObject tent = Joint(scenery, "Tent", new(0.5f, 0, 7.5f), new(0, 18, 0));
        BuildingModels.Tent(tent);
        tent.Blocks(1.5f, 1.2f, 1.5f);

        Color[] petals = [Color.White, Color.Hex(0xff8fb1), Color.Hex(0xfff07a)];
        Strew(scenery, "Bush", Bushes, (bush, _) =>
        {
            NatureModels.Bush(bush);
            bush.Blocks(0.7f, 0.8f, 0.7f);
        });
        Strew(scenery, "Stone", Boulders, (stone, index) =>
        {
            float radius = index == 0 ? 0.42f : 0.25f;
            NatureModels.Boulder(stone, Vector3.Zero, radius);
            stone.Blocks(radius, radius, radius);
        });
        // The remainder deals the three colours out in turn: flower 4 takes petals[1], and flower
        // 6 is back at petals[0].
        Strew(scenery, "Flower", Flowers, (flower, index) => NatureModels.Flower(flower, petals[index % petals.Length]));
        Strew(scenery, "Tuft", Tufts, (tuft, _) => NatureModels.Tuft(tuft));
    }

    /// <summary>
    /// Alpha starts and ends at 0, with its peak at a fifth of a puff's life, so that puffs neither
    /// pop in nor vanish abruptly.
    /// </summary>
    public static void Smoke(SceneObject source) => source.Add(new ParticleEmitter
    {
        SortingOrder = 1,
        Style = new ParticleStyle
        {
            Sprites = [Sprite.Load("fx/puff")],
            Colors = [Color.White.WithAlpha(0.6f)],
            Rate = 2.5f,
            Lifetime = (1.4f, 1.9f),
            Speed = (0.7f, 1),
            Heading = (70, 95),
            Size = (0.4f, 0.6f),
            SizeOverLife = Curve.Linear((0, 0.3f), (1, 1)),
            AlphaOverLife = Curve.Linear((0, 0), (0.2f, 1), (1, 0)),
        },
    });

    private static void Strew(SceneObject scenery, string name, Vector2[] places, Action<SceneObject, int> model)
    {
        for (int i = 0; i < places.Length; i++)
        {
            model(Joint(scenery, name, places[i].ToXZ()), i);
        }
    }

    private static void Campfire(SceneObject fire)
    {
        const int Stones = 8;
        fire.Blocks(0.9f, 0.5f, 0.9f);
        Detail(fire, Mesh.Disc(0.5f, sides: Stones), Leather).SortingOrder = Island.MarkOrder;
        for (int i = 0; i < Stones; i++)
        {
            // Eight stones stand 45 degrees apart, and 0.52 sets their centres just outside the
            // rim of the 0.5 disc, hiding its edge.
            NatureModels.Boulder(fire, (Geometry.Direction(i * 360f / Stones) * 0.52f).ToXZ(), 0.15f);
        }

        SceneObject flame = Joint(fire, "Flame", new(0, 0.05f, 0));
        Piece(flame, Mesh.Lathe(6, (0.18f, 0), (0.3f, 0.22f), (0.2f, 0.55f), (0, 0.95f)), Color.Hex(0xff8a2b));
        Detail(flame, Mesh.Lathe(6, (0.1f, 0), (0.16f, 0.15f), (0, 0.55f)), Color.Hex(0xffe566), new(0, 0.08f, -0.2f));
        // Both tracks find their target by the name "Flame", so it must match the joint made
        // above. Each curve ends on the value it starts with (1 and -4), which keeps the loop from
        // jumping.
        var flicker = new AnimationClip(
            0.9f,
            new Track("Flame", Channel.ScaleY, Curve.Smooth((0, 1), (0.2f, 1.18f), (0.45f, 0.9f), (0.7f, 1.1f), (1, 1))),
            new Track("Flame", Channel.TurnZ, Curve.Smooth((0, -4), (0.55f, 5), (1, -4))));
        fire.Add(new Animator { Controller = new([new("Burn", flicker with { Loops = true })], []) });
        Smoke(Joint(fire, "Smoke", new(0, 0.9f, 0)));
    }
}
