namespace Trov.ResourceSystem;

/// <summary>Keeps the unit objects of each resource for reuse, across scene loads.</summary>
public static class ResourceBehaviourPool
{
    private static readonly AppLocal<Dictionary<ResourceConfig, List<ResourceBehaviour>>> _resourceMap = new(() => []);
    private static readonly AppLocal<SceneObject?> _poolParent = new();

    private static SceneObject? PoolParent
    {
        get
        {
            Initialize(reInit: false);

            // Units still come back while the app quits, which may have taken their parent already.
            return _poolParent.Value.IfAlive();
        }
    }

    /// <summary>Sets the pool up, as its first use does. After that, <paramref name="reInit"/> destroys every unit it has made.</summary>
    public static void Initialize(bool reInit)
    {
        if (_poolParent.Value is not { } parent)
        {
            _poolParent.Value = parent = new SceneObject("PoolParent");
            parent.KeepAcrossScenes();
        }
        else if (reInit)
        {
            foreach (List<ResourceBehaviour> units in _resourceMap.Value.Values)
            {
                units.ForEach(ReleaseItem);
            }

            foreach (SceneObject child in parent.Children)
            {
                child.Destroy();
            }

            _resourceMap.Value.Clear();
        }
    }

    /// <summary>An active unit without a parent, at the scale and rotation of the resource's template.</summary>
    public static ResourceBehaviour GetItem(ResourceConfig resourceConfig)
    {
        Initialize(reInit: false);
        if (!_resourceMap.Value.TryGetValue(resourceConfig, out List<ResourceBehaviour>? units))
        {
            _resourceMap.Value[resourceConfig] = units = [];
        }

        ResourceBehaviour? unit = units.Find(static each => each.IsAlive() && !each.InUse && !each.Owner.IsActive);
        if (unit is null)
        {
            units.RemoveAll(static each => !each.IsAlive());
            units.Add(unit = resourceConfig.GenerateSceneObject(parent: null));
        }
        else
        {
            SceneObject model = resourceConfig.ResourceTemplate.Prototype;
            unit.Owner.LocalScale = model.LocalScale;
            unit.Owner.LocalRotation = model.LocalRotation;
            unit.Owner.SetParent(null);
        }

        unit.Owner.SetActive(true);
        unit.InUse = true;
        return unit;
    }

    public static void ReleaseItem(ResourceBehaviour? resource)
    {
        if (!resource.IsAlive())
        {
            return;
        }

        // Whatever still moved the unit would go on moving it for its next holder.
        resource.Flight?.Stop();
        resource.Owner.KillTweens();
        resource.RestoreStroke();
        resource.Owner.SetParent(PoolParent);
        resource.Owner.SetActive(false);
        resource.InUse = false;
    }

    /// <summary>Makes units ahead of need, for a resource that the pool has not met yet.</summary>
    public static void AddNewItem(ResourceConfig resourceConfig, int preWarmCount)
    {
        List<ResourceBehaviour> units = [];
        if (!_resourceMap.Value.TryAdd(resourceConfig, units))
        {
            return;
        }

        while (units.Count < preWarmCount)
        {
            ResourceBehaviour unit = resourceConfig.GenerateSceneObject(PoolParent);
            units.Add(unit);
            unit.Owner.SetActive(false);
        }
    }
}
