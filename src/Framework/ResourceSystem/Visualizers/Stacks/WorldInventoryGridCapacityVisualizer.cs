namespace Trov.ResourceSystem;

/// <summary>A standing stack that grows only so far. Further units are counted instead of shown, and are the first to go.</summary>
public sealed class WorldInventoryGridCapacityVisualizer : StackVisualizer
{
    public float _capacityBeforeHidden = 90;

    public int HiddenResourceAmount => HiddenCount;

    protected override double ShowsAtMost => _capacityBeforeHidden;
}
