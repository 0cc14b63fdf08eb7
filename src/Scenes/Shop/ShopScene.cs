/*
 * Sets up a trial shop and registers the assets that shops look up by path. Register has to run
 * before Build, which loads the shop's configuration from the catalogue. Build adds the services
 * and then stacks three overlay canvases: the vista at 0, the shop with its controller at 1, and
 * the demo with its help at 2, so the help stays in front of an open shop.
 */
using Trov.Systems.Shop;

namespace Trov.Scenes;

/// <summary>The sample shop on its own, opened and closed with two keys, and the assets that any shop may name.</summary>
public static class ShopScene
{
    private static readonly string[] Icons =
    [
        "shop/gems-1", "shop/gems-2", "shop/gems-3", "shop/coins-1", "shop/coins-2", "shop/coins-3", "shop/bundle", "shop/crate",
        "shop/no-ads", "icons/gem", "icons/coin", "icons/gift", "icons/wood", "icons/stone",
    ];

    public static void Register(AssetCatalog assets)
    {
        assets.AddFile<ShopConfigContainer>("data/shop.json");
        assets.Defer<Template<ShopUI>>(() => assets.AddTemplates(ShopScreen.Screen));
        AddFolder<ShopPageUI>(assets, ShopController.PagesFolder, () => [ShopScreen.Page]);
        AddFolder(assets, ShopController.SectionsFolder, () => ShopSections.All);
        AddFolder(assets, ShopController.OffersFolder, () => ShopCards.All);
        assets.Defer<Sprite>(() => Array.ForEach(Icons, icon => assets.Add($"{ShopController.IconsFolder}/{icon}", Sprite.Load(icon))));
    }

    public static void Build(SceneObject scene)
    {
        scene.AddServices();
        SceneObject backdrop = scene.AddChild("Backdrop").Overlay(order: 0);
        Vista.Build(backdrop.AddChild("Vista").Fill());
        // The goods reach from 280 to 720 above the middle and the ribbon, added later, from 165
        // to 335, so it covers their lowest 55.
        backdrop.AddChild("Goods").At(0, Vista.TitleHeight + 70, 440, 440).Picture("shop/bundle");
        backdrop.AddChild("Sign").At(0, Vista.TitleHeight - 180, 620, 170).Ribbon("gold", "Shop");

        SceneObject shop = scene.AddChild("Shop").Overlay(order: 1);
        Image dimmer = shop.AddChild("Dimmer").Fill().Cover(Theme.Dimmer);
        dimmer.Enabled = false;
        shop.Add(new ShopController { bgrImage = dimmer, shopConfigContainer = App.Assets.Load<ShopConfigContainer>("SampleShop") });

        SceneObject demo = scene.AddChild("Demo").Overlay(order: 2);
        demo.Add<Demo>();
        SceneObject help = demo.AddChild("Help").At(Anchor.Bottom, 0, 68, 1080, 136);
        help.Cover(Theme.Ink);
        help.AddChild("Keys").At(0, 24, 1000, 56)
            .Text("<color=#ffd23f>Space</color> opens the shop, <color=#ffd23f>A</color> closes it", 42);
        help.AddChild("Note").At(0, -32, 1000, 44)
            .Text("A sample without a store or wallet: only Daily Deals pay out", 30, Theme.Lilac);
    }

    /// <summary>
    /// Files each template under its folder and name, so a tile ends up at the offers folder plus
    /// "/TileCard". Taking a function instead of an array puts off reading the templates until the
    /// deferred work runs.
    /// </summary>
    private static void AddFolder<T>(AssetCatalog assets, string folder, Func<Template<T>[]> templates)
        where T : Component =>
        assets.Defer<Template<T>>(() => Array.ForEach(templates(), template => assets.Add($"{folder}/{template.Name}", template)));
}
