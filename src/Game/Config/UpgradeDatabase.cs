namespace Trov.Game;

/// <summary>The ladder of permanent upgrades, in buying order.</summary>
public sealed class UpgradeDatabase : Asset
{
    public required List<UpgradeConfigUI> upgrades;
}
