using System.Globalization;
using Trov.Utils;

namespace Trov.ResourceSystem;

/// <summary>Writes into labels how much of each resource its inventories hold together.</summary>
public sealed class UIInventoryVisualizer : BaseInventoryVisualizer
{
    public List<ResourceUIEntry> allResourceUIEntries = [];

    /// <summary>Follows each amount with the sum of the global capacities, as in "7/30".</summary>
    public bool VisualizeWithCapacity;

    public bool useAbbreviation;

    protected override void OnInventoryChange(
        InventoryModule? source, InventoryModule? destination, ResourceConfig resourceConfig, int amount) => Reorder([]);

    protected override void Reorder(List<InventoryEntry> newEntries)
    {
        string capacity = VisualizeWithCapacity ? $"/{Format(Inventories.Capacity())}" : "";
        foreach (ResourceUIEntry row in allResourceUIEntries)
        {
            if (row.Config is { } resource)
            {
                row.TextObject.IfAlive()?.Text = Format(Inventories.GetAmount(resource)) + capacity;
                row.IconImage.IfAlive()?.Sprite = resource.Icon;
            }
        }
    }

    private string Format(int number) => useAbbreviation ? number.ToAbbreviatedString() : number.ToString(CultureInfo.CurrentCulture);
}
