using Trov.CharacterSystem;
using Trov.ItemSystem;
using static Trov.Scenes.ModelParts;

namespace Trov.Scenes;

/// <summary>Lists the camp's teams and items, with the templates and controllers that the items name.</summary>
public static class CampItems
{
    /// <summary>The tool types that the hero carries, which are also the names of those items.</summary>
    public const string Axe = "Axe", Pickaxe = "Pickaxe";

    public const string Sword = "Sword";
    public const string Shield = "Shield";

    /// <summary>What the monster leaves behind: a shield that spins over a ring of light.</summary>
    internal static Template<PickableEquipableItem> Loot => new("Loot", root =>
    {
        Shadow(root, 0.3f);
        Detail(root, Mesh.Ring(0.42f, 0.5f), Theme.Gold, new(0, 0.04f, 0));
        root.Add(new SphereCollider3D { Radius = 0.5f, Offset = new(0, 0.5f, 0), IsTrigger = true });
        return root.Add(new PickableEquipableItem
        {
            _itemContainer = Joint(root, "Item", new(0, 0.6f, -0.15f), new(-20, 0, 0)).Scaled(1.4f),
            _randomList = [new(EquipableItemConfig.GetFromName(Shield), new Template(Shield, ItemModels.Shield))],
            _rarityWeights = [new() { rarity = EquipmentRarity.Normal, weight = 3 }, new() { rarity = EquipmentRarity.Rare, weight = 1 }],
        });
    });

    public static void Register(AssetCatalog assets)
    {
        assets.AddFile<TeamsConfig>("data/camp/teams.json");
        assets.AddFile<EquipableItemConfig>("data/camp/items.json", ItemSystem.ItemSystem.ItemLabel);
        assets.AddTemplates(
            Held(Sword, ItemModels.Sword), Held(Axe, ItemModels.Axe), Held(Pickaxe, ItemModels.Pickaxe), Held(Shield, ItemModels.Shield));
        assets.Defer<AnimatorController>(() =>
        {
            assets.Add("Hero/Chopping", FigureControllers.Chopping);
            assets.Add("Hero/Mining", FigureControllers.Mining);
        });
    }

    internal static EquipableItem New(string name) => new(EquipableItemConfig.GetFromName(name), new() { ConfigID = name });

    private static Template<EquipableItemBehaviour> Held(string name, Action<SceneObject> model) => new($"Items/{name}", root =>
    {
        model(root);
        return root.Add<EquipableItemBehaviour>();
    });
}
