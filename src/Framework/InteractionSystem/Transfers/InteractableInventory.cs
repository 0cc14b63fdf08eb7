using Trov.ResourceSystem;
using Trov.Utils;

namespace Trov.InteractionSystem;

/// <summary>An interactable with an inventory of its own, and the rules by which resources flow to or from it.</summary>
public class InteractableInventory : BaseInteractable
{
    public SceneObject? _walkPoint;

    /// <summary>Inventories that count as the interactor's besides those on its own object.</summary>
    public List<InventoryModule> AdditionalInteractorInventories = [];

    /// <summary>Tags whose inventories count as the interactor's too.</summary>
    public List<string> AdditionalInteractorInventoryTags = [];

    /// <summary>The resources that may flow, the most wanted first.</summary>
    public List<AssetReferenceResourceConfig> ResourceRefs = [];

    /// <summary>The interactable's own inventory. Without one, nothing flows.</summary>
    public InventoryModule? ProviderInventory;

    /// <summary>Seconds until the first unit moves; with 0, everything moves at once.</summary>
    public float InteractionDuration = 1;

    /// <summary>How fast the flow speeds up while the contact lasts.</summary>
    public float BaseInteractionAcceleration;

    /// <summary>Where an interactor should stand.</summary>
    public SceneObject WalkPoint => _walkPoint.IfAlive() ?? Owner;

    public List<ResourceConfig> ResourceList => field ??= [.. ResourceRefs.Select(AddressableHelper.GetAsset).OfType<ResourceConfig>()];

    public virtual float InteractionAcceleration => BaseInteractionAcceleration;

    public void AddResourceConfig(ResourceConfig rc) => ResourceList.Add(rc);

    /// <summary>Adds the inventories that this interactable counts as the interactor's to a new transfer.</summary>
    protected InventoryTransferBTData WithAdditionalInventories(InventoryTransferBTData data)
    {
        IEnumerable<InventoryModule> tagged = AdditionalInteractorInventoryTags.SelectMany(Resources.GetInventoriesByTag);
        data.interactorIntventories.AddRange([.. AdditionalInteractorInventories.Concat(tagged).Except(data.interactorIntventories)]);
        return data;
    }
}
