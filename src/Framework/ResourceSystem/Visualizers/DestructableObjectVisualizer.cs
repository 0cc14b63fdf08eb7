namespace Trov.ResourceSystem;

/// <summary>
/// A tree, a rock or the like, whose slots are its parts: one shows for each unit held.
/// Parts shrink away with a shake when units are taken, and grow back when units are added.
/// </summary>
public sealed class DestructableObjectVisualizer : WorldInventoryHiddenVisualizer
{
    public required SceneObject shakeRoot;

    /// <summary>In degrees.</summary>
    public float _shakeStrength = 20;

    public int _shakeVibration = 10;
    public float _shakeDuration = 0.5f;
    public float _shrinkDurationOfParts = 0.1f;
    public float _shrinkDelayBetweenParts = 0.1f;
    public float _growDurationOfParts = 0.5f;
    public float _growDelayBetweenParts = 0.3f;
    public Ease _growEase = Ease.OutElastic;

    /// <summary>Spawned each time units are taken. It has to remove itself.</summary>
    public Template? _particleFXTemplate;

    public Vector3 _particleOffset;

    private Tween? shake;

    public enum VisualAnimationType
    {
        None,
        Add,
        Remove,
    }

    /// <summary>The index of the last part that is shown or on its way in.</summary>
    public int slotCursor { get; private set; }

    private int VisibleCount => Math.Clamp(Inventories.OccupiedCapacity(), 0, _resourceSlots.Count);

    public void HandleSlotVisibility(VisualAnimationType animation)
    {
        switch (animation)
        {
            case VisualAnimationType.None: HandleDefaultSlotVisibility(); break;
            case VisualAnimationType.Add: HandleAddResourceVisibility(); break;
            case VisualAnimationType.Remove: HandleRemoveResourceVisibility(); break;
        }
    }

    /// <summary>Shows the right parts at once.</summary>
    public void HandleDefaultSlotVisibility()
    {
        slotCursor = VisibleCount - 1;
        for (int i = 0; i < _resourceSlots.Count; i++)
        {
            SceneObject part = _resourceSlots[i];
            part.KillTweens(complete: true);
            part.SetActive(i <= slotCursor);
            if (part.IsActive && part.LocalScale == Vector3.Zero)
            {
                part.LocalScale = Vector3.One;
            }
        }
    }

    public void HandleRemoveResourceVisibility()
    {
        if (shake is not { IsRunning: true })
        {
            shakeRoot.KillTweens();
            shake = shakeRoot.ShakeRotation(_shakeDuration, _shakeStrength, _shakeVibration);
        }

        int visible = VisibleCount;
        for (int i = 0; slotCursor - i >= visible; i++)
        {
            SceneObject part = _resourceSlots[slotCursor - i];
            part.KillTweens();
            part.ScaleTo(0, _shrinkDurationOfParts).Delayed(_shrinkDelayBetweenParts * i).OnComplete(() => part.SetActive(false));
        }

        slotCursor = visible - 1;
    }

    public void HandleAddResourceVisibility()
    {
        int visible = VisibleCount;
        for (int i = 0; slotCursor + 1 + i < visible; i++)
        {
            SceneObject part = _resourceSlots[slotCursor + 1 + i];
            part.KillTweens();
            if (!part.IsActive)
            {
                // A part that was hidden from the start has never shrunk.
                part.LocalScale = Vector3.Zero;
                part.SetActive(true);
            }

            part.ScaleTo(1, _growDurationOfParts).Eased(_growEase).Delayed(_growDelayBetweenParts * i);
        }

        slotCursor = visible - 1;
    }

    protected override void Reorder(List<InventoryEntry> newEntries) => HandleDefaultSlotVisibility();

    protected override void OnInventoryChange(
        InventoryModule? source, InventoryModule? destination, ResourceConfig resourceConfig, int amount)
    {
        base.OnInventoryChange(source, destination, resourceConfig, amount);
        if (source is not null && Inventories.Contains(source))
        {
            HandleRemoveResourceVisibility();
            _particleFXTemplate?.Spawn(Owner.Position + _particleOffset);
        }

        if (destination is not null && Inventories.Contains(destination))
        {
            HandleAddResourceVisibility();
        }
    }
}
