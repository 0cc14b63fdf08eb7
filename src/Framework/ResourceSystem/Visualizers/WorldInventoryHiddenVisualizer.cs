namespace Trov.ResourceSystem;

/// <summary>Shows only traffic: units sent to it fly in and vanish, and units that leave appear at it and fly off.</summary>
public class WorldInventoryHiddenVisualizer : WorldInventoryVisualizer
{
    /// <summary>What the events give for the number of units held.</summary>
    private const int Uncounted = -1;

    /// <summary>Where units fly to when there is no slot.</summary>
    public SceneObject? _resourceMoveTo;

    public float _fadeDuration = 0.4f;
    public Ease _fadeEase = Ease.InBack;

    /// <summary>
    /// No unit flies to a visualizer that runs this many flights already; it takes its place there at once instead. 0 or less
    /// lets all fly.
    /// </summary>
    public int _activeTransferLimit;

    public override void AddResourceByConfig(
        ResourceConfig resourceConfig,
        SceneObject? origin = null,
        bool fixRotation = true,
        bool addFirst = false,
        Action? animFinishCb = null)
    {
    }

    public override void AddResource(
        ResourceBehaviour resource, SceneObject? origin, bool useAnimation, bool fixRotation, bool addFirst, Action? animFinishCb)
    {
        Seat(new ResourceEntry(resource), origin, ReserveNextResourceDestination(), useAnimation, fixRotation, animFinishCb);
        DispatchResourceAddedEvent(resource, Uncounted);
    }

    public override ResourceBehaviour? RemoveResourceByConfig(
        ResourceConfig resourceConfig,
        SceneObject? destination = null,
        bool useAnimation = false,
        bool fixRotation = false,
        Action? animFinishCb = null)
    {
        if (destination is null)
        {
            DispatchResourceRemovedEvent(null, Uncounted);
            DispatchResourceRemoveAnimFinishedEvent(null);
            OnResourceRemoveAnimFinishedInternal(null, null);
            return null;
        }

        ResourceBehaviour unit = Conjure(resourceConfig, Owner, destination, useAnimation, fixRotation, animFinishCb);
        DispatchResourceRemovedEvent(unit, Uncounted);
        return unit;
    }

    public override bool SendResourceTo(
        ResourceConfig resourceConfig,
        WorldInventoryVisualizer destinationVisualizer,
        bool useAnimation = true,
        bool fixRotation = true,
        bool addFirst = false,
        Action? finishCb = null)
    {
        if (_activeTransferLimit <= 0 || destinationVisualizer.ActiveTransferCount < _activeTransferLimit)
        {
            return base.SendResourceTo(resourceConfig, destinationVisualizer, useAnimation, fixRotation, addFirst, finishCb);
        }

        // The receiver holds the unit all the same, and must show it.
        destinationVisualizer.AddResourceByConfig(resourceConfig, origin: null, fixRotation, addFirst, finishCb);
        return true;
    }

    protected override void Reorder(List<InventoryEntry> newEntries)
    {
    }

    protected override SceneObject ReserveNextResourceDestination() =>
        _resourceSlots is [var first, ..] ? first : _resourceMoveTo.IfAlive() ?? Owner;

    protected override void OnResourceAddAnimFinishedInternal(ResourceEntry entry, SceneObject targetTransform) =>
        entry.ResourceObject.Fade(delay: 0, _fadeDuration, _fadeEase);
}
