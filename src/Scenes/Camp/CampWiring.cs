using Trov.EffectsSystem;
using Trov.InteractionSystem;
using Trov.ResourceSystem;

namespace Trov.Scenes;

/// <summary>The wiring that the camp's pieces have in common.</summary>
internal static class CampWiring
{
    private const float SoundVolume = 0.25f;

    /// <summary>A stat that has no levels to rise through.</summary>
    public static LevelStat Stat(double value) => new() { _levels = [new(0, value)] };

    public static InventoryModule Holds(this SceneObject owner, int capacity, params string[] resources) => owner.Add(new InventoryModule
    {
        data = new InventoryData
        {
            AllowedResourceRefs = [.. resources.Select(name => new AssetReferenceResourceConfig(name))],
            GlobalCapacity = Stat(capacity),
        },
    });

    /// <summary>An inventory that starts full of one resource.</summary>
    public static InventoryModule Stocked(this SceneObject owner, int amount, string resource)
    {
        InventoryModule inventory = owner.Holds(amount, resource);
        inventory.Data.AllResources.Add(new InventoryEntry { ResourceConfigID = resource, Amount = amount });
        return inventory;
    }

    /// <summary>Lets campers use an interactable, for whatever its inventory holds, from anywhere within reach.</summary>
    public static T Serves<T>(this T interactable, InventoryModule inventory, Vector3 standAt, float reach)
        where T : InteractableInventory
    {
        SceneObject station = inventory.Owner;
        interactable.AuthorizedTokenRefs = [new(CampNames.Token)];
        interactable.ProviderInventory = inventory;
        interactable.ResourceRefs = inventory.Data.AllowedResourceRefs;
        interactable._walkPoint = ModelParts.Joint(station, "WalkPoint", standAt);
        station.Add(new SphereCollider3D { IsTrigger = true, Radius = reach });
        return station.Add(interactable);
    }

    /// <summary>Makes an object solid: paths lead round it, and the pointer can pick it.</summary>
    public static void Blocks(this SceneObject owner, float width, float height, float depth) =>
        owner.Add(new BoxCollider3D { Size = new(width, height, depth), Offset = new(0, height / 2, 0) });

    public static AudioSource Sounds(this SceneObject owner, string sound) =>
        owner.Add(new AudioSource { Clip = App.Assets.LoadSound(sound)[0], Volume = SoundVolume });
}
