namespace Trov.ResourceSystem;

public abstract partial class StackVisualizer
{
    /// <summary>The units that are counted instead of shown, oldest first. Runs keep a count of any size small.</summary>
    private readonly List<HiddenRun> _hidden = [];

    private long _hiddenCount;

    /// <summary>The units that are counted instead of shown.</summary>
    protected int HiddenCount => (int)Math.Min(_hiddenCount, int.MaxValue);

    /// <summary>The most units that the stack shows. Further units are counted instead, and are the first to go.</summary>
    protected abstract double ShowsAtMost { get; }

    private bool HasRoom => ResourceCount < ShowsAtMost;

    public override void AddResourceByConfig(
        ResourceConfig resourceConfig, SceneObject? origin = null, bool fixRotation = true, bool addFirst = false, Action? animFinishCb = null)
    {
        ShowHidden();
        if (HasRoom)
        {
            base.AddResourceByConfig(resourceConfig, origin, fixRotation, addFirst, animFinishCb);
        }
        else
        {
            Hide(resourceConfig, 1);
        }
    }

    public override void AddResource(
        ResourceBehaviour resource, SceneObject? origin, bool useAnimation, bool fixRotation, bool addFirst, Action? animFinishCb)
    {
        ShowHidden();
        if (HasRoom)
        {
            base.AddResource(resource, origin, useAnimation, fixRotation, addFirst, animFinishCb);
        }
        else
        {
            Hide(resource.Config, 1);
            resource.Release();
        }
    }

    public override ResourceBehaviour? RemoveResourceByConfig(
        ResourceConfig resourceConfig,
        SceneObject? destination = null,
        bool useAnimation = false,
        bool fixRotation = false,
        Action? animFinishCb = null)
    {
        int newest = _hidden.Count - 1;
        while (newest >= 0 && _hidden[newest].Resource != resourceConfig)
        {
            newest--;
        }

        if (newest < 0)
        {
            ResourceBehaviour? unit = base.RemoveResourceByConfig(resourceConfig, destination, useAnimation, fixRotation, animFinishCb);
            FillGap();
            return unit;
        }

        TakeHidden(newest);
        SceneObject top = _resources is [.., var last] ? last.ResourceObject.Owner.Parent ?? StackParent : StackParent;
        return destination is null ? null : Conjure(resourceConfig, top, destination, useAnimation, fixRotation, animFinishCb);
    }

    public override void ClearResources(bool useAnimation, bool hideOnly)
    {
        _hidden.Clear();
        _hiddenCount = 0;
        base.ClearResources(useAnimation, hideOnly);
    }

    /// <summary>Shows what there is room for, and counts the rest at once, however much that is.</summary>
    protected override void Reorder(List<InventoryEntry> newEntries)
    {
        ShowHidden();
        foreach (InventoryEntry run in newEntries)
        {
            int shown = (int)Math.Clamp(Math.Ceiling(ShowsAtMost - ResourceCount), 0, Math.Max(run.Amount, 0));
            for (int i = 0; i < shown; i++)
            {
                AddResourceByConfig(run.ResourceConfig);
            }

            Hide(run.ResourceConfig, run.Amount - shown);
        }
    }

    private void Hide(ResourceConfig resource, int amount)
    {
        if (amount <= 0)
        {
            return;
        }

        if (_hidden is [.., { Resource: var newest } last] && newest == resource)
        {
            last.Amount += amount;
        }
        else
        {
            _hidden.Add(new HiddenRun { Resource = resource, Amount = amount });
        }

        _hiddenCount += amount;
    }

    private void TakeHidden(int index)
    {
        _hiddenCount--;
        if (--_hidden[index].Amount == 0)
        {
            _hidden.RemoveAt(index);
        }
    }

    /// <summary>Brings counted units into view, oldest first, as far as there is room: the room may have grown since they came.</summary>
    private protected void ShowHidden()
    {
        while (_hidden is [{ Resource: var oldest }, ..] && HasRoom)
        {
            TakeHidden(0);

            // Not through this class's own add, which would show the next one before this one had taken its place.
            base.AddResource(ResourceBehaviourPool.GetItem(oldest), origin: null, useAnimation: false, fixRotation: true, addFirst: false, null);
        }
    }

    /// <summary>Units have gone from sight while only other resources were hidden, so those come into view, oldest first.</summary>
    private void FillGap()
    {
        if (!HasRoom || _hidden.Count == 0)
        {
            return;
        }

        RearrangeSlots();
        ShowHidden();
    }

    private sealed class HiddenRun
    {
        public required ResourceConfig Resource;
        public int Amount;
    }
}
