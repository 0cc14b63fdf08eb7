namespace Trov.ResourceSystem;

public partial class WorldInventoryVisualizer
{
    /// <summary>A unit that a visualizer holds.</summary>
    public sealed class ResourceEntry(ResourceBehaviour unit)
    {
        public ResourceConfig ResourceConfig { get; } = unit.Config;

        public ResourceBehaviour ResourceObject { get; } = unit;

        /// <summary>False while the unit is on its way to its slot.</summary>
        public bool IsPlaced { get; set; }
    }
}
