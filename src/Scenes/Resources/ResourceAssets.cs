namespace Trov.Scenes;

using Trov.ResourceSystem;

/// <summary>The resource catalogue, and the assets that the resource system loads by path.</summary>
public static class ResourceAssets
{
    public static void Register(AssetCatalog assets)
    {
        assets.AddFile<ResourceConfig>("data/resources.json", ResourceSystem.ResourceLabel);
        assets.AddFile<StackingConfig>("data/stacking.json");
        assets.AddTemplates(Unit("WoodUnit", "wood"), Unit("StoneUnit", "stone"), Unit("CoinUnit", "coin"), Unit("GemUnit", "gem"));
    }

    private static Template Unit(string name, string icon) => new(name, unit => unit.Shows($"icons/{icon}"));
}
