/*
 * Each extension method hands Total one reading per inventory, and Total adds up those of the
 * living ones, so an empty list gives 0.
 */
namespace Trov.ResourceSystem;

/// <summary>Totals over several inventories. Each counts as it reports itself, and a total stops at the largest int.</summary>
public static class ListExtensions
{
    public static int GetAmount(this List<InventoryModule> inventories, ResourceConfig resourceConfig) =>
        Total(inventories, inventory => inventory.GetAmount(resourceConfig));

    public static int OccupiedCapacity(this List<InventoryModule> inventories) =>
        Total(inventories, static inventory => inventory.OccupiedCapacity);

    /// <summary>
    /// An unlimited inventory reports -1 here, so capacities of 10 and unlimited total 9.
    /// </summary>
    public static int Capacity(this List<InventoryModule> inventories) => Total(inventories, static inventory => inventory.Capacity);

    public static int AvailableCapacity(this List<InventoryModule> inventories) =>
        Total(inventories, static inventory => inventory.AvailableCapacity);

    private static int Total(List<InventoryModule> inventories, Func<InventoryModule, int> valueOf)
    {
        // Two unlimited inventories each report int.MaxValue as available, a sum that only the
        // long can hold until it is clamped.
        long total = 0;
        foreach (InventoryModule inventory in inventories)
        {
            total += inventory.IsAlive() ? valueOf(inventory) : 0;
        }

        return int.CreateSaturating(total);
    }
}
