using Trov.ResourceSystem;
using static Trov.ItemSystem.EquipableItemConfig;

namespace Trov.ItemSystem;

public sealed partial class EquipableItem
{
    private List<ItemCostEntry> Costs =>
        Config?.Costs ?? throw new InvalidOperationException($"The item \"{State.ConfigID}\" has no configuration.");

    private bool IsAtTop => State.Level >= EquipableItemState.MaxLevel;

    /// <summary>
    /// Pays for the next level from the inventories that <paramref name="pairs"/> name: in full, or not at all.
    /// None is paid for past <see cref="EquipableItemState.MaxLevel"/>.
    /// </summary>
    public bool UpgradeItem(List<CostTypeToInventoryTagPair> pairs)
    {
        if (IsAtTop || ItemBill.Draw(pairs, CostsOf(State.Level)) is not { } bill || !bill.TryPay())
        {
            return false;
        }

        State.Level++;
        return true;
    }

    /// <summary>Pays for the next level out of <paramref name="givenResources"/>, as <see cref="UpgradeItem"/> does.</summary>
    public bool UpgradeItemWithoutInventory(Dictionary<ResourceConfig, int> givenResources)
    {
        if (IsAtTop)
        {
            return false;
        }

        Dictionary<ResourceConfig, long> totals = Total(CostsOf(State.Level));
        if (totals.Any(cost => !givenResources.TryGetValue(cost.Key, out int given) || given < cost.Value))
        {
            return false;
        }

        foreach ((ResourceConfig resource, long amount) in totals)
        {
            givenResources[resource] -= (int)amount;
        }

        State.Level++;
        return true;
    }

    /// <summary>All that its upgrades have cost.</summary>
    public Dictionary<ResourceConfig, int> GetAllRefunds() =>
        Total(CostsSoFar()).ToDictionary(total => total.Key, total => int.CreateSaturating(total.Value));

    /// <summary>Adds each resource once, to the inventory of the first cost that names it. The level stays.</summary>
    public void RefundResources(List<CostTypeToInventoryTagPair> pairs, Dictionary<ResourceConfig, int> refunds)
    {
        foreach (ItemCostEntry cost in Costs.DistinctBy(cost => cost.ConfigID))
        {
            int amount = refunds.GetValueOrDefault(Resources.GetConfig(cost.ConfigID));
            if (amount > 0 && ItemBill.Draw(pairs, [(cost, amount)]) is { } bill && !bill.TryRefund())
            {
                Log.Warning($"A refund of {amount} {cost.ConfigID} for the item \"{State.ConfigID}\" was refused by its inventory.");
            }
        }
    }

    /// <summary>Goes back to level 1 and returns what that refunded. Unless all of it fits, nothing changes and that is nothing.</summary>
    public Dictionary<ResourceConfig, int> ResetItem(List<CostTypeToInventoryTagPair> pairs)
    {
        if (ItemBill.Draw(pairs, CostsSoFar()) is not { } bill || !bill.TryRefund())
        {
            return [];
        }

        Dictionary<ResourceConfig, int> refunds = GetAllRefunds();
        State.Level = 1;
        return refunds;
    }

    private static Dictionary<ResourceConfig, long> Total(IEnumerable<(ItemCostEntry Cost, int Amount)> costs) =>
        costs.AggregateBy(each => Resources.GetConfig(each.Cost.ConfigID), 0L, (sum, each) => sum + each.Amount).ToDictionary();

    private IEnumerable<(ItemCostEntry Cost, int Amount)> CostsOf(int level) => Costs.Select(cost => (cost, cost.GetAmountForLevel(level)));

    private IEnumerable<(ItemCostEntry Cost, int Amount)> CostsSoFar() =>
        Enumerable.Range(1, Math.Max(0, State.Level - 1)).SelectMany(CostsOf);
}
