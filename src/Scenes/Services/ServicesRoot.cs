using Trov.Common.Initialization;
using Trov.Core;

namespace Trov.Scenes;

/// <summary>The services root, and the configuration and initializers that it loads.</summary>
public static class ServicesRoot
{
    private static readonly Template<BaseInitializer> Consent =
        new("ConsentInitializer", root => root.Add(new ConsentInitializer { _prePopupTemplate = ConsentPopup.Template }));

    public static void Register(AssetCatalog assets)
    {
        assets.AddFile<TrovAppConfiguration>("data/services.json");
        assets.Add($"{TrovCore.InitializersFolder}/{Consent.Name}", Consent);
    }

    /// <summary>Starts the services ahead of everything else in a scene, unless they are there already.</summary>
    public static void AddServices(this SceneObject scene)
    {
        if (!TrovCore.Exists && scene.FindInTree<TrovCore>() is null)
        {
            SceneObject root = scene.AddChild("TrovCore");
            root.SetSiblingIndex(0);
            root.Add<TrovCore>();
        }
    }
}
