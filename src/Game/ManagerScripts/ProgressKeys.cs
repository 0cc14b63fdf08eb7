/*
 * Names saved entries that GameManager and SavedProgress look up in App.Preferences directly,
 * without the prefix that Prefs adds, so the same key passed to Prefs would reach a different
 * entry.
 */
namespace Trov.Game;

/// <summary>The preference entries that hold the player's progress. Saved games depend on these texts.</summary>
public static class ProgressKeys
{
    public const string GemCoin = "GemCoin";
    /// <summary>
    /// IsFirstTimeUser tests only whether this entry exists, and ignores its value.
    /// </summary>
    public const string HasCompletedFtue = "HasCompletedFTUE";
    public const string WorldClearedIndex = "WorldClearedIndex";
    public const string PreviousClearedIndex = "PreviousClearedIndex";
    public const string BoughtIndex = "BoughtIndex";
    public const string MetaDamage = "MetaUpgradeDamage";
    public const string MetaHealth = "MetaUpgradeHealth";
    public const string MetaCritChance = "MetaUpgradeCritChance";
    public const string MetaCritDamage = "MetaUpgradeCritDamage";
    public const string MetaUnknown = "MetaUpgradeUnknown";
    public const string TalentCollectedPrefix = "talent_card_collected_";
}
