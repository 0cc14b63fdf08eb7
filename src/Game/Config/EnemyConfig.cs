using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>One kind of enemy.</summary>
public sealed class EnemyConfig : Asset
{
    public required EnemyID EnemyID;
    public EnemyType type;
    public string enemyName = "";
    public required Template<Enemy> template;

    [Range(0, double.MaxValue, MinimumIsExclusive = true)]
    public required float moveSpeed;

    /// <summary>How far from the hero's nearest target point the enemy stops to attack.</summary>
    [Range(0, double.MaxValue, MinimumIsExclusive = true)]
    public required float attackRange;

    /// <summary>Seconds between two attacks.</summary>
    [Range(0, double.MaxValue, MinimumIsExclusive = true)]
    public required float attackRate;

    [Range(0, int.MaxValue)]
    public required int damage;

    [Range(1, int.MaxValue)]
    public required int health;

    public Template<EnemyBullet>? bulletTemplate;
    public float bulletSpeed;

    /// <summary>The kinds that appear where this enemy dies.</summary>
    public List<EnemyID> splitEnemies = [];
}
