namespace Trov.ItemSystem;

/// <summary>All that is saved of an item. The names and the order of the fields are the stored form.</summary>
public sealed record EquipableItemState
{
    /// <summary>The level that upgrades stop at. Refunds and level values are worked out level by level up to it.</summary>
    public const int MaxLevel = 1000;

    public string ConfigID = "";
    public int Level = 1;
    public EquipmentRarity Rarity;
    public bool Equipped;

    /// <summary>Whether play can lead to this state. A save that was edited by hand may hold any number.</summary>
    public bool IsReachable() => ConfigID is not null && Level is >= 1 and <= MaxLevel && Enum.IsDefined(Rarity);
}
