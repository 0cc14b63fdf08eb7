/*
 * Completes the bare figures from CampCharacters with the parts that depend on the scene. Hero
 * must run first, since Purse hangs a joint on him and Monster takes his health module as the one
 * to watch. Inventories and their visualizers are paired by tag, or in the backpack's case also by
 * direct reference. Both figures get their walker and hit sound from Walks.
 */
using Trov.CharacterSystem;
using Trov.InteractionSystem;
using Trov.ResourceSystem;
using static Trov.Scenes.CampNames;
using static Trov.Scenes.ModelParts;

namespace Trov.Scenes;

/// <summary>Gives the camp's two figures their parts to play: what they carry, what they can use and what steers them.</summary>
internal static class CampCast
{
    private const int BackpackCapacity = 10;

    /// <summary>
    /// The model and modules come first, as Walks looks up the health module that CampCharacters
    /// adds. The marker is handed to the controller, so it must be an object that lives in the
    /// scene, not a part of the hero.
    /// </summary>
    public static void Hero(SceneObject hero, SceneObject marker)
    {
        CampCharacters.Hero(hero);
        hero.Layer = ResourceAssets.PlayerLayer;
        hero.LocalRotation = Geometry.Euler(0, 200, 0);
        // The token is the one that CampWiring.Serves demands of whoever uses a store, so the two
        // must keep the same name.
        hero.Add(new ColliderInteractor
        {
            AvailableInteractionsRefs = [new(Chop), new(Mine), new(Deposit), new(Withdraw), new(Plunder)],
            AuthorizationTokens = [new() { tokenRef = new(Token) }],
        });
        Backpack(hero);

        Detail(marker.Hidden(), Mesh.Ring(0.24f, 0.34f), Color.White).SortingOrder = Island.MarkOrder;
        hero.Add(new HeroController { Walker = Walks(hero), Marker = marker });
    }

    /// <summary>It is no child of the hero's, since a harvest would take its room for room in the backpack.</summary>
    public static void Purse(SceneObject purse, SceneObject hero)
    {
        // The tag ties this inventory to the scatter visualizer below and to the coin counter in
        // CampSigns.Hud, neither of which holds a reference to it.
        purse.Holds(InventoryModule.Unlimited, Coins).Data.DynamicVisualizerTags = [PurseTag];
        AudioSource chink = purse.Sounds("CollectCoin");
        purse.Add(new WorldInventoryScatterVisualizer
        {
            DynamicVisualizerTags = [PurseTag],
            _resourceMoveTo = Joint(hero, "Pocket", new(0, 0.7f, 0)),
            _fadeDuration = 0.1f,
            _scatterLayer = LayerMask.All,
            _scatterRadius = 1.3f,
            _scatterHeight = 2,
            _scatterDuration = 0.5f,
            _scatterFloatDuration = 0.6f,
            _scatterFloatOffset = 0.3f,
            _scatterFloatRotationSpeed = 540,
            _scatterElevationCurve = Curve.Smooth((0, 0), (0.45f, 1), (1, 0)),
            _returnSpeed = 6,
            _returnMoveCurve = Curve.Smooth((0, 0), (1, 1)),
        }).ResourceAddAnimFinished += _ => chink.Play();
    }

    public static void Monster(SceneObject monster, SceneObject hero, SceneObject lookout)
    {
        CampCharacters.Monster(monster);
        monster.LocalRotation = Geometry.Euler(0, 215, 0);
        // Reads the hero's health module at once, so a hero who has not been built yet would leave
        // the monster without an intruder.
        monster.Add(new MonsterController { Walker = Walks(monster), Intruder = hero.Get<HealthModule>(), Lookout = lookout });
        CampSigns.HealthBar(monster.Get<HealthModule>());
    }

    /// <summary>
    /// Expects a figure that already has its health module.
    /// </summary>
    private static Walker Walks(SceneObject figure)
    {
        AudioSource thud = figure.Sounds("EnemyGotHit");
        // This assigns the callback and does not add to it, so a handler set earlier would be
        // replaced.
        figure.Get<HealthModule>().OnDamageTaken = (_, _, _) => thud.Play();
        return figure.Add<Walker>();
    }

    private static void Backpack(SceneObject hero)
    {
        // Holds makes the ten a single global capacity for wood and stone, not ten of each.
        InventoryModule backpack = hero.Holds(BackpackCapacity, Wood, Stone);
        backpack.Id = "CampBackpack";
        backpack.Data.StoreState = true;
        backpack.Data.DynamicVisualizerTags = [BackpackTag];
        hero.Add(new WorldInventoryGridVisualizer
        {
            Inventories = [backpack],
            _stackParent = Joint(hero, "Stack", new(0, 0.95f, -0.62f)),
            _gridSize = new(1, 1),
            _gridElementSize = ResourceUnits.Cell,
        });
    }
}
