using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>A group of one kind of enemy that arrives after the hero has landed.</summary>
public sealed class DelayedEnemySpawnData
{
    public required EnemyID enemyID;

    [Range(0, int.MaxValue)]
    public required int count;
}
