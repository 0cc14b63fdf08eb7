namespace Trov.Game;

/// <summary>One enemy placed on a spawn point.</summary>
public sealed class EnemySpawnData
{
    public required EnemyID enemyID;
    public int spawnPointIndex;

    /// <summary>Above 0, the enemy appears this many seconds after the hero has landed.</summary>
    public float delay;
}
