/*
 * Takes units off the visualizer's list and settles where they go. Removals by resource or by
 * entry run through RemoveResourceByEntry, as does SendResourceTo before the receiver adds the
 * unit. Depart starts a flight that this visualizer itself runs, for a removed unit or for one
 * that Conjure fetched from the pool. ClearResources goes its own way through Discard and moves no
 * unit to another slot.
 */
namespace Trov.ResourceSystem;

public partial class WorldInventoryVisualizer
{
    private const float FadeSeconds = 0.4f;
    private const float ClearSeconds = 0.25f;

    /// <summary>Gives up the newest unit of the resource, if there is one. Without a destination it shrinks away.</summary>
    public virtual ResourceBehaviour? RemoveResourceByConfig(
        ResourceConfig resourceConfig,
        SceneObject? destination = null,
        bool useAnimation = false,
        bool fixRotation = false,
        Action? animFinishCb = null) =>
        _resources.FindLast(entry => entry.ResourceConfig == resourceConfig) is { } newest
            ? RemoveResourceByEntry(newest, destination, useAnimation, fixRotation, animFinishCb, fade: true)
            : null;

    /// <summary>
    /// An entry that is not on the list is neither stopped nor moved, yet its unit still loses its
    /// owner and the removed event still goes out.
    /// </summary>
    public ResourceBehaviour RemoveResourceByEntry(
        ResourceEntry removedResource, SceneObject? destination, bool useAnimation, bool fixRotation, Action? animFinishCb, bool fade)
    {
        ResourceBehaviour unit = removedResource.ResourceObject;
        if (_resources.Remove(removedResource))
        {
            // A flight still under way would go on setting the position, against the next flight
            // or the fade.
            unit.Flight?.Stop();
            unit.Owner.SetParent(null);
            if (useAnimation && destination is not null)
            {
                Depart(removedResource, origin: null, destination, fixRotation, animFinishCb);
            }
        }

        unit.OwnerVisualizer = null;
        DispatchResourceRemovedEvent(unit, ResourceCount);
        // With a destination the gap closes at once: when B of A, B and C leaves, C moves from
        // slot 2 to slot 1. A fading unit is still seen at its place, so the others close up only
        // when it has shrunk. With neither, the gap stays until RearrangeSlots is called.
        if (destination is not null)
        {
            RearrangeSlots();
        }
        else if (fade)
        {
            unit.Fade(delay: 0, FadeSeconds, Ease.InBack, RearrangeSlots);
        }

        return unit;
    }

    /// <summary>Hands the newest unit of the resource to another visualizer.</summary>
    /// <returns>Whether there was such a unit.</returns>
    public virtual bool SendResourceTo(
        ResourceConfig resourceConfig,
        WorldInventoryVisualizer destinationVisualizer,
        bool useAnimation = true,
        bool fixRotation = true,
        bool addFirst = false,
        Action? finishCb = null)
    {
        // Naming a destination but no animation closes the slots with no fade and no flight here,
        // as the receiver runs the flight.
        if (RemoveResourceByConfig(resourceConfig, destinationVisualizer.Owner) is not { } unit)
        {
            return false;
        }

        destinationVisualizer.AddResource(unit, origin: null, useAnimation, fixRotation, addFirst, finishCb);
        return true;
    }

    /// <summary>Gives up every unit. With <paramref name="hideOnly"/> they are switched off instead of going back to the pool.</summary>
    public virtual void ClearResources(bool useAnimation, bool hideOnly)
    {
        while (_resources is [.., { ResourceObject: var unit }])
        {
            _resources.RemoveAt(ResourceCount - 1);
            // A unit that another visualizer has taken over leaves this list, but must not be
            // released under its new owner.
            if (unit.OwnerVisualizer == this)
            {
                Discard(unit, useAnimation, hideOnly);
            }

            DispatchResourceRemovedEvent(unit, ResourceCount);
        }
    }

    protected virtual void OnResourceRemoveAnimFinishedInternal(ResourceEntry? entry, SceneObject? dest)
    {
    }

    /// <summary>Takes a unit that was not on show from the pool, as if it were leaving from <paramref name="origin"/>.</summary>
    private protected ResourceBehaviour Conjure(
        ResourceConfig resource, SceneObject origin, SceneObject destination, bool useAnimation, bool fixRotation, Action? callback)
    {
        ResourceBehaviour unit = ResourceBehaviourPool.GetItem(resource);
        unit.Owner.Position = origin.Position;
        // The unit never joins the list. Without animation it only stands at the origin, and the
        // callback is not run.
        if (useAnimation)
        {
            Depart(new ResourceEntry(unit), origin, destination, fixRotation, callback);
        }

        unit.OwnerVisualizer = null;
        return unit;
    }

    /// <summary>
    /// While this visualizer is inactive, Start lands the unit at once, so the finished event then
    /// precedes the removed event of RemoveResourceByEntry.
    /// </summary>
    private void Depart(ResourceEntry entry, SceneObject? origin, SceneObject destination, bool fixRotation, Action? callback) =>
        new Flight(this, entry.ResourceObject, destination, fixRotation, () =>
        {
            Listeners.Tell(this, callback);
            DispatchResourceRemoveAnimFinishedEvent(entry.ResourceObject);
            OnResourceRemoveAnimFinishedInternal(entry, destination);
        }).Start(origin);

    private static void Discard(ResourceBehaviour unit, bool useAnimation, bool hideOnly)
    {
        unit.OwnerVisualizer = null;
        unit.Flight?.Stop();
        // Animation wins over hideOnly, and the unit is released only once its scaling ends.
        if (useAnimation)
        {
            unit.Owner.LocalMoveToY(0, ClearSeconds).Eased(Ease.InBack);
            unit.Owner.ScaleTo(0, ClearSeconds).Eased(Ease.InBack).OnComplete(unit.Release);
        }
        else if (hideOnly)
        {
            unit.Owner.SetActive(false);
        }
        else
        {
            unit.Release();
        }
    }
}
