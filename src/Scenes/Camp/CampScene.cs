/*
 * Register adds the camp's interactions, tokens and trees to the catalog, and Build lays out the
 * island and hands each object to the class that equips it. Scenery and stores stand alone, but
 * the figures depend on each other, so the order of the last calls matters.
 */
using Trov.BehaviourTree;
using Trov.InteractionSystem;
using Trov.ResourceSystem;

namespace Trov.Scenes;

/// <summary>A sample of the gameplay framework, opened with <c>--scene camp</c>: one island on which every piece is wired once.</summary>
public static class CampScene
{
    public static void Register(AssetCatalog assets)
    {
        assets.AddFile<InteractionConfig>("data/camp/interactions.json");
        assets.AddFile<InteractionToken>("data/camp/tokens.json");
        assets.AddFile<InteractionBehaviourTree>("data/camp/trees.json");
    }

    public static void Build(SceneObject scene)
    {
        CampView.Build(scene.AddChild("Camera"));
        Island.Build(scene.AddChild("Island"));
        Scenery.Build(scene.AddChild("Scenery"));

        Harvestables.Tree(scene.AddChild("Pine").Placed(-3.3f, 0, 4.1f));
        Harvestables.Tree(scene.AddChild("Fir").Placed(-2.3f, 0, 7));
        Harvestables.Rock(scene.AddChild("Rock").Placed(2.9f, 0, 6));
        Stores.Stockpile(scene.AddChild("Stockpile").Placed(-3.1f, 0, 0.6f));
        Stores.BuildingSite(scene.AddChild("Site").Placed(3, 0, 0.9f));
        Stores.LogPile(scene.AddChild("Pile").Placed(-3.3f, 0, -3.3f));
        Stores.Chest(scene.AddChild("Chest").Placed(-2.5f, 0, -6.9f));

        // The hero is kept in a variable because the purse, the monster and the display all take
        // parts from him.
        SceneObject hero = scene.AddChild("Hero").Placed(0, 0, -1.4f);
        CampCast.Hero(hero, scene.AddChild("Marker"));
        CampCast.Purse(scene.AddChild("Purse"), hero);
        CampCast.Monster(scene.AddChild("Monster").Placed(2.7f, 0, -6), hero, scene.AddChild("Lookout").Placed(0, 0, -11));
        // Finds the backpack that CampCast.Hero has put on the hero, so it has to come after that
        // call.
        CampSigns.Hud(scene.AddChild("Hud"), hero.Get<InventoryModule>());
    }
}
