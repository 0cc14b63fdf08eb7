using System.ComponentModel.DataAnnotations;

namespace Trov.ItemSystem;

public sealed partial class EquipableItemConfig
{
    /// <summary>Picks the inventory that pays a cost, and means nothing else.</summary>
    public enum CostType
    {
        Token = 0,
        Currency = 1,
        Resource = 2,
        Ad = 3,
    }

    /// <summary>One resource that every upgrade costs, in an amount that grows with the level.</summary>
    public sealed class ItemCostEntry
    {
        /// <summary>The name of the resource.</summary>
        public required string ConfigID;

        public CostType CostType;

        /// <summary>What it takes to go from level 1 to level 2.</summary>
        [Range(0, float.MaxValue)]
        public float BaseAmount;

        [Range(0, float.MaxValue)]
        public float CostLevelMultiplier = 1.1f;

        /// <summary>What it takes to go from this level to the next, up to the largest int.</summary>
        public int GetAmountForLevel(int level)
        {
            // Single precision on purpose: in double, 100 times 1.1f lies just above 110 and would round up to 111.
            float amount = BaseAmount * (float)Math.Pow(CostLevelMultiplier, level - 1);
            return int.CreateSaturating(MathF.Ceiling(amount));
        }
    }
}
