namespace Trov.ResourceSystem;

public partial class WorldInventoryVisualizer
{
    /// <summary>The units held, in the order of their slots.</summary>
    private protected readonly List<ResourceEntry> _resources = [];

    public int ResourceCount => _resources.Count;

    public ResourceConfig? LastItemConfig => _resources is [.., var last] ? last.ResourceConfig : null;

    public ResourceEntry? GetResourceEntry(ResourceBehaviour resource) => _resources.Find(entry => entry.ResourceObject == resource);

    /// <summary>Shows one more unit, which flies in if it has an origin.</summary>
    public virtual void AddResourceByConfig(
        ResourceConfig resourceConfig,
        SceneObject? origin = null,
        bool fixRotation = true,
        bool addFirst = false,
        Action? animFinishCb = null) =>
        AddResource(ResourceBehaviourPool.GetItem(resourceConfig), origin, origin.IsAlive(), fixRotation, addFirst, animFinishCb);

    /// <summary>Takes a unit over. Without an origin its flight starts where it stands.</summary>
    public virtual void AddResource(
        ResourceBehaviour resource, SceneObject? origin, bool useAnimation, bool fixRotation, bool addFirst, Action? animFinishCb)
    {
        SceneObject target = ReserveNextResourceDestination();
        var entry = new ResourceEntry(resource);
        _resources.Insert(addFirst ? 0 : ResourceCount, entry);
        Seat(entry, origin, target, useAnimation, fixRotation, animFinishCb);
        DispatchResourceAddedEvent(resource, ResourceCount);
    }

    /// <summary>Closes the gaps that removals have left.</summary>
    public virtual void RearrangeSlots()
    {
        for (int i = 0; i < _resources.Count; i++)
        {
            ResourceEntry entry = _resources[i];
            SceneObject unit = entry.ResourceObject.Owner;

            // A unit in the air only learns of its new slot; it would flash there for a frame if it were moved now.
            unit.SetParent(SlotAt(i), keepWorldPlace: !entry.IsPlaced);
            if (entry.IsPlaced)
            {
                unit.LocalPosition = Vector3.Zero;
            }
        }
    }

    public void ToggleHideResources(bool on)
    {
        foreach (ResourceEntry entry in _resources)
        {
            entry.ResourceObject.Owner.SetActive(!on);
        }
    }

    protected virtual SceneObject ReserveNextResourceDestination() => SlotAt(ResourceCount);

    protected virtual void OnResourceAddAnimFinishedInternal(ResourceEntry entry, SceneObject targetTransform)
    {
    }

    /// <summary>Brings a unit to its target, by a flight or at once, and makes it this visualizer's.</summary>
    private protected void Seat(
        ResourceEntry entry, SceneObject? origin, SceneObject target, bool useAnimation, bool fixRotation, Action? animFinishCb)
    {
        ResourceBehaviour unit = entry.ResourceObject;
        unit.Flight?.Stop();
        unit.Owner.SetParent(target);
        if (useAnimation)
        {
            new Flight(this, unit, target, fixRotation, () => Arrive(entry, target, animFinishCb)).Start(origin);
        }
        else
        {
            Land(unit.Owner, target, fixRotation: true);
            Arrive(entry, target, callback: null);
        }

        unit.OwnerVisualizer = this;
    }

    private void Arrive(ResourceEntry entry, SceneObject target, Action? callback)
    {
        entry.IsPlaced = true;
        if (_resources.Contains(entry))
        {
            // Its slot may be another than the one it set out for.
            entry.ResourceObject.Owner.LocalPosition = Vector3.Zero;
        }

        Listeners.Tell(this, callback);
        DispatchResourceAddAnimFinishedEvent(entry.ResourceObject);
        OnResourceAddAnimFinishedInternal(entry, target);
    }

    private SceneObject SlotAt(int index) => index < _resourceSlots.Count ? _resourceSlots[index] : Owner;
}
