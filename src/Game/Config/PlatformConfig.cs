using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>One platform of a wave: a fight, or a pause for cards or a chest.</summary>
public sealed class PlatformConfig : Asset
{
    /// <summary>The enemies that stand on the platform from the start, or appear at a set time after the landing.</summary>
    public List<EnemySpawnData> enemySpawns = [];

    /// <summary>The groups that arrive one enemy at a time after the landing.</summary>
    public List<DelayedEnemySpawnData> delayedEnemySpawnInfos = [];

    public required Template<Platform> platformTemplate;

    [Range(0, int.MaxValue)]
    public int rewardCoins;

    /// <summary>Landing here starts a pick instead of a fight. The three flags below say of what kind.</summary>
    public bool isPickUpgradeActive;
    public bool anglePickUpgrade;
    public bool evilPickUpgrade;
    public bool chestPickUpgrade;
    public List<UpgradeCard> platformUpgrades = [];
}
