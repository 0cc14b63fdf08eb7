namespace Trov.ResourceSystem;

/// <summary>A standing stack that grows only so far. Further units are counted instead of shown, and are the first to go.</summary>
public sealed class WorldInventoryGridCapacityVisualizer : StackVisualizer
{
    public float _capacityBeforeHidden = 90;

    /// <summary>The resource of each unit that is not shown, oldest first.</summary>
    private readonly List<ResourceConfig> _hidden = [];

    public int HiddenResourceAmount => _hidden.Count;

    private bool HasRoom => ResourceCount < _capacityBeforeHidden;

    public override void AddResource(
        ResourceBehaviour resource, SceneObject? origin, bool useAnimation, bool fixRotation, bool addFirst, Action? animFinishCb)
    {
        if (HasRoom)
        {
            base.AddResource(resource, origin, useAnimation, fixRotation, addFirst, animFinishCb);
        }
        else
        {
            _hidden.Add(resource.Config);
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
        int hiddenIndex = _hidden.LastIndexOf(resourceConfig);
        if (hiddenIndex < 0)
        {
            ResourceBehaviour? unit = base.RemoveResourceByConfig(resourceConfig, destination, useAnimation, fixRotation, animFinishCb);
            FillGap();
            return unit;
        }

        _hidden.RemoveAt(hiddenIndex);
        SceneObject top = _resources is [.., var newest] ? newest.ResourceObject.Owner.Parent ?? StackParent : StackParent;
        return destination is null ? null : Conjure(resourceConfig, top, destination, useAnimation, fixRotation, animFinishCb);
    }

    public override void ClearResources(bool useAnimation, bool hideOnly)
    {
        _hidden.Clear();
        base.ClearResources(useAnimation, hideOnly);
    }

    /// <summary>A unit has gone from sight while only other resources were hidden, so one of those comes into view.</summary>
    private void FillGap()
    {
        if (HasRoom && _hidden is [var oldest, ..])
        {
            _hidden.RemoveAt(0);
            RearrangeSlots();
            AddResourceByConfig(oldest);
        }
    }
}
