using Trov.ItemSystem;

namespace Trov.ResourceSystem;

/// <summary>Says that item costs of one type are paid from, and refunded to, the first inventory with a tag.</summary>
public readonly record struct CostTypeToInventoryTagPair(EquipableItemConfig.CostType CostType, string InventoryTag);
