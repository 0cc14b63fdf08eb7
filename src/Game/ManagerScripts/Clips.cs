/*
 * Keeps in one place the sound names that callers such as Enemy.TakeDamage and PlatformBreak pass
 * to SoundManager.PlayClip. The text is what is passed on, so a constant can be renamed freely,
 * but its value has to stay the name of a sound.
 */
namespace Trov.Game;

/// <summary>The names of the sounds that code asks for. Each item names its own firing sound in its data.</summary>
public static class Clips
{
    public const string ButtonClick = "ButtonClick";
    public const string CollectCoin = "CollectCoin";
    public const string CoinGemFly = "CoinGemFly";
    public const string Bonus = "Bonus";
    public const string WaveCleared = "WaveCleared";
    public const string Victory = "Victory";
    public const string DefeatCut = "DefeatCut";
    /// <summary>
    /// This value and the next differ from their constants, so look for these sounds by value.
    /// </summary>
    public const string PlatformBreak = "Dynamite";
    public const string PlatformCrack = "Grenade";
    public const string EnemyGotHit = "EnemyGotHit";
    public const string EnemyDeath = "EnemyDeath";
    public const string Lightning = "LightningSound";
    public const string Rocket = "RocketSound";
    public const string ItemHold = "ItemHold";
    public const string ItemPlaced = "ItemPlaced";
    public const string Merge = "Merge";
    public const string UnlockTalent = "UnlockTalent";
    public const string MetaUpgrade = "MetaUpgrade";
    public const string Settings = "Settings";
    public const string CloseUI = "CloseUI";
}
