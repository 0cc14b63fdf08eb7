namespace Trov.ResourceSystem;

/// <summary>A stack to be carried: its upper layers trail behind when the carrier moves.</summary>
public sealed class WorldInventoryGridVisualizer : StackVisualizer
{
    /// <summary>The share of the way to its leaning place that a unit goes in a frame.</summary>
    private const float LeanResponse = 0.075f;

    /// <summary>The share of a change in the carrier's speed that the stack takes up in a frame.</summary>
    private const float SpeedResponse = 0.1f;

    public bool _hasLeaningFeature = true;

    /// <summary>Takes the outline off units as they arrive, so that the stack reads as one shape.</summary>
    public bool _removeStroke;

    private float _leanSpeed;
    private Vector3 _previousPosition;

    /// <summary>
    /// As much as adds could bring into its inventories at their present capacities. A save edited by hand, or a capacity that
    /// has shrunk, may leave an inventory holding more; a carried stack is as tall as it can get then, and counts the rest.
    /// </summary>
    protected override double ShowsAtMost
    {
        get
        {
            double most = 0;
            foreach (InventoryModule inventory in Inventories)
            {
                if (inventory.IfAlive() is not { } live)
                {
                    continue;
                }

                if (live.Capacity == InventoryModule.Unlimited)
                {
                    return double.PositiveInfinity;
                }

                // A resource with a capacity of its own is not held to the global one.
                most += Math.Max(live.Capacity, 0);
                foreach (ResourceConfig resource in live.GetAllowedResourceConfigs())
                {
                    if (live.Data.ResourceCapacities.ContainsKey(resource.Name))
                    {
                        most += Math.Max(live.ResourceCapacity(resource), 0);
                    }
                }
            }

            return most;
        }
    }

    public override void UpdateStack()
    {
        if (_hasLeaningFeature && Time.Delta > 0)
        {
            Lean();
            float speed = Vector3.Distance(StackParent.Position, _previousPosition) / Time.Delta;
            _leanSpeed = float.Lerp(_leanSpeed, MathF.Min(speed, StackingConfig.MaxLeanSpeed), SpeedResponse);
        }

        _previousPosition = StackParent.Position;
        base.UpdateStack();
    }

    protected override void OnFirstFrame()
    {
        _previousPosition = StackParent.Position;
        base.OnFirstFrame();
    }

    protected override void OnResourceAddAnimFinishedInternal(ResourceEntry entry, SceneObject targetTransform)
    {
        if (_removeStroke)
        {
            entry.ResourceObject.RemoveStroke();
        }
    }

    private void Lean()
    {
        CalculateOffset();
        StackingConfig config = StackingConfig;
        int fullLayers = floorCount;
        float reach = config.MaxLean * (_leanSpeed / config.MaxLeanSpeed);
        for (int i = 0; i < _resources.Count; i++)
        {
            if (_resources[i] is { IsPlaced: true, ResourceObject.Owner: var unit })
            {
                float lean = fullLayers == 0 ? 0 : -config.StackLeanCurve.Evaluate((float)FloorCount(i) / fullLayers) * reach;
                unit.LocalPosition = unit.LocalPosition with { Z = float.Lerp(unit.LocalPosition.Z, lean, LeanResponse) };
            }
        }
    }
}
