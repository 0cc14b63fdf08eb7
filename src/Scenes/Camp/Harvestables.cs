/*
 * Turns a scene object into a source of wood or stone. Tree and Rock follow the same path: Yields
 * describes the interaction, its tool and its sound, Grows builds the model and the stock behind
 * it, and Serves joins the two and says where the worker stands. The stock, its refill and the
 * visible parts are sized from one list, so they agree whatever the model returns.
 */
using Trov.BehaviourTree;
using Trov.InteractionSystem;
using Trov.ResourceSystem;
using static Trov.Scenes.CampNames;

namespace Trov.Scenes;

/// <summary>The camp's trees and its rock. Each holds one unit for every part of its model, and grows back once it is bare.</summary>
internal static class Harvestables
{
    private const int RegrowSeconds = 6;

    public static void Tree(SceneObject tree)
    {
        tree.Blocks(1.3f, 3.3f, 1.1f);
        Harvestable harvestable = Yields(Chop, CampItems.Axe, tree.Sounds("ItemPlaced"));
        harvestable.Serves(Grows(tree, Wood, NatureModels.Tree, NatureModels.Needles), standAt: new(1.3f, 0, -0.4f), reach: 1.25f);
    }

    public static void Rock(SceneObject rock)
    {
        rock.Blocks(1.6f, 1.4f, 1.4f);
        Harvestable harvestable = Yields(Mine, CampItems.Pickaxe, rock.Sounds("RockShot"));
        harvestable.Serves(Grows(rock, Stone, NatureModels.Rock, NatureModels.Granite), standAt: new(-1.4f, 0, -0.3f), reach: 1.4f);
    }

    /// <summary>
    /// The kind names both the interaction that fits and the behaviour tree asset to load, so an
    /// asset has to exist under that name.
    /// </summary>
    private static Harvestable Yields(string kind, string tool, AudioSource blow) => new()
    {
        CompatibleInteractionRef = new(kind),
        Interaction = App.Assets.Load<InteractionBehaviourTree>(kind),
        RequiredToolType = tool,
        ProvidedAmountInEachStep = 1,
        _events = [new() { key = "onHarvestHit", interactionEvent = (_, _) => blow.Play() }],
    };

    /// <summary>
    /// Builds the model first, because its number of parts sets the rest: a tree has a trunk and
    /// four crowns, so it stocks 5 and refills 5, and a rock has 4.
    /// </summary>
    private static InventoryModule Grows(SceneObject source, string resource, Func<SceneObject, List<SceneObject>> model, Color chips)
    {
        // A child of its own, so that the shaking moves the model and not the source itself.
        SceneObject body = source.AddChild("Model");
        List<SceneObject> parts = model(body);
        InventoryModule stock = source.Stocked(parts.Count, resource);
        source.Add(new ResourceReplenisher
        {
            inventory = stock,
            reloadDuration = RegrowSeconds,
            replenishEntries = [new() { ResourceConfigID = resource, Amount = parts.Count }],
        });
        // Slots and stock have to be equal in number for one harvested unit to stand for one part.
        // The order of the parts matters too, as they go from the end.
        source.Add(new DestructableObjectVisualizer
        {
            Inventories = [stock],
            _resourceSlots = parts,
            shakeRoot = body,
            _shakeStrength = 6,
            _shakeVibration = 16,
            _shakeDuration = 0.35f,
            _growDelayBetweenParts = 0.15f,
            _particleFXTemplate = Chips(chips),
            _particleOffset = Vector3.UnitY,
        });
        return stock;
    }

    /// <summary>
    /// A template, so the burst is described here and built when the template is used. Its second
    /// colour lies halfway between the given one and white.
    /// </summary>
    private static Template Chips(Color color) => new("Chips", root => root.Add(new ParticleEmitter
    {
        DestroysObjectWhenDone = true,
        SortingOrder = 1,
        Style = new ParticleStyle
        {
            Sprites = [Sprite.Load("fx/shard")],
            Colors = [color, Color.Lerp(color, Color.White, 0.5f)],
            Burst = 9,
            Lifetime = (0.4f, 0.6f),
            Speed = (3, 5.5f),
            Heading = (25, 155),
            Gravity = 16,
            Size = (0.16f, 0.28f),
            Angle = (0, 360),
            Spin = (-400, 400),
        },
    }));
}
