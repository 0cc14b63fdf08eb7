namespace Trov.Scenes;

using Trov.ResourceSystem;

/// <summary>The resource catalogue, and the assets that the resource system loads by path.</summary>
public static class ResourceAssets
{
    /// <summary>The physics layer of whoever may collect pickups.</summary>
    public const int PlayerLayer = 8;

    public static void Register(AssetCatalog assets)
    {
        assets.AddFile<ResourceConfig>("data/resources.json", ResourceSystem.ResourceLabel);
        assets.AddFile<StackingConfig>("data/stacking.json");
        assets.AddTemplates([.. ResourceUnits.Templates(), new Template<CollectibleResource>(InventoryModule.PickupPath, Pickup)]);
    }

    private static CollectibleResource Pickup(SceneObject pickup) => pickup.Add(new CollectibleResource
    {
        _trigger = pickup.Add(new SphereCollider3D { IsTrigger = true, Radius = 0.6f }),
        _playerLayerMask = LayerMask.Of(PlayerLayer),
        _collectTowardsPlayer = true,
    });
}
