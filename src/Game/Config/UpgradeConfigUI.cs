using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>One rung of the ladder of permanent upgrades.</summary>
public sealed class UpgradeConfigUI : Asset
{
    public required UpgradeType type;
    public required Sprite icon;
    public required string description;

    /// <summary>The stat's new total in percent, not an increase.</summary>
    [Range(0, double.MaxValue)]
    public required float value;

    [Range(0, int.MaxValue)]
    public required int cost;

    /// <summary>The stats that a rung can set.</summary>
    public enum UpgradeType
    {
        Damage,
        Health,
        CritChance,
        CritDamage,
    }
}
