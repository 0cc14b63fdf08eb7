using Trov.ResourceSystem;
using static Trov.ItemSystem.EquipableItemConfig;

namespace Trov.ItemSystem;

/// <summary>Costs matched with their inventories, which are paid or refunded all together or not at all.</summary>
internal sealed class ItemBill
{
    private readonly List<Line> _lines = [];

    /// <summary>The bill for these costs, or null when one of them has no inventory.</summary>
    public static ItemBill? Draw(List<CostTypeToInventoryTagPair> pairs, IEnumerable<(ItemCostEntry Cost, int Amount)> costs)
    {
        var bill = new ItemBill();
        foreach ((ItemCostEntry cost, int amount) in costs)
        {
            int pair = pairs.FindIndex(each => each.CostType == cost.CostType);
            if (pair < 0 || Resources.GetInventoriesByTag(pairs[pair].InventoryTag) is not [var inventory, ..])
            {
                Log.Warning($"No inventory stands for item costs of type {cost.CostType}.");
                return null;
            }

            bill._lines.Add(new Line(inventory, Resources.GetConfig(cost.ConfigID), amount));
        }

        return bill;
    }

    public bool TryPay()
    {
        if (!_lines.TrueForAll(CanPay))
        {
            return false;
        }

        _lines.ForEach(line => line.Inventory.RemoveFromInventory(line.Resource, line.Amount, sendEvent: true, dryRun: false));
        return true;
    }

    public bool TryRefund()
    {
        if (!Enumerable.Range(0, _lines.Count).All(FitsInTurn))
        {
            return false;
        }

        _lines.ForEach(line => line.Inventory.AddToInventory(line.Resource, line.Amount, sendEvent: true, dryRun: false));
        return true;
    }

    private bool CanPay(Line line)
    {
        long total = Sum(_lines, line.Inventory, line.Resource);
        return total <= int.MaxValue && line.Inventory.RemoveFromInventory(line.Resource, (int)total, sendEvent: false, dryRun: true);
    }

    /// <summary>Whether a line still fits once those before it are in.</summary>
    private bool FitsInTurn(int index)
    {
        (InventoryModule inventory, ResourceConfig resource, _) = _lines[index];

        // A resource without a capacity of its own competes with every other for the inventory's room.
        bool hasOwnRoom = inventory.Data.ResourceCapacities.ContainsKey(resource.Name);
        long total = Sum(_lines.Take(index + 1), inventory, hasOwnRoom ? resource : null);
        return total <= int.MaxValue && inventory.AddToInventory(resource, (int)total, sendEvent: false, dryRun: true);
    }

    private static long Sum(IEnumerable<Line> lines, InventoryModule inventory, ResourceConfig? resource) =>
        lines.Where(line => line.Inventory == inventory && (resource is null || line.Resource == resource)).Sum(line => (long)line.Amount);

    private readonly record struct Line(InventoryModule Inventory, ResourceConfig Resource, int Amount);
}
