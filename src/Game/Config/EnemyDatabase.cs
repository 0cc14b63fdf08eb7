namespace Trov.Game;

/// <summary>The catalogue of enemy kinds.</summary>
public sealed class EnemyDatabase : Asset
{
    public required List<EnemyConfig> allEnemies;

    public EnemyConfig? GetConfigByID(EnemyID id) => allEnemies.Find(enemy => enemy?.EnemyID == id);
}
