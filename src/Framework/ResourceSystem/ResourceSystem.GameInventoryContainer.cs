/*
 * Holds the list behind the registration and tag lookup of ResourceSystem, which raises
 * InventoryAdded only when AddNewInventoryModule returns true.
 */
namespace Trov.ResourceSystem;

public static partial class ResourceSystem
{
    /// <summary>The registered inventories, each once, in order of registration.</summary>
    public sealed class GameInventoryContainer
    {
        private readonly List<InventoryModule> allInventoryModules = [];

        /// <returns>Whether the inventory was new.</returns>
        public bool AddNewInventoryModule(InventoryModule inventory)
        {
            if (allInventoryModules.Contains(inventory))
            {
                return false;
            }

            allInventoryModules.Add(inventory);
            return true;
        }

        /// <summary>
        /// FindAll builds a new list, so a caller may register or remove inventories while looping
        /// over it.
        /// </summary>
        public List<InventoryModule> GetInventoriesByTag(string? tag) =>
            string.IsNullOrEmpty(tag) ? [] : allInventoryModules.FindAll(inventory => inventory.HasVisualizerTag(tag));

        /// <summary>Keeps only the global inventories.</summary>
        public void Clear() => allInventoryModules.RemoveAll(inventory => !inventory.globalInventory);

        /// <summary>
        /// Does nothing for an inventory that Clear has already dropped, as when it is destroyed
        /// afterwards.
        /// </summary>
        internal void Remove(InventoryModule inventory) => allInventoryModules.Remove(inventory);
    }
}
