using Trov.Core;
using Trov.Game;

namespace Trov.Scenes;

/// <summary>The shipped app: every scene and every asset.</summary>
public static class PackfallApp
{
    public static AppDefinition Definition { get; } = new(
        [
            new Scene(0, "splash", SplashScene.Build),
            new Scene(1, "shop", ShopScene.Build),
            new Scene(2, "game", GameScene.Build),
            new Scene(3, "camp", CampScene.Build),
        ],
        RegisterAssets,
        Loaded,
        GameManager.PlayOpening);

    // Threads of native libraries may hand work over before any scene has asked for the dispatcher.
    private static void Loaded() => Dispatcher.CreateIfAbsent();

    private static void RegisterAssets(AssetCatalog assets)
    {
        ServicesRoot.Register(assets);
        GameContent.Register(assets);
        ShopScene.Register(assets);
        ResourceAssets.Register(assets);
        CampItems.Register(assets);
        CampScene.Register(assets);
    }
}
