namespace Trov.Game;

/// <summary>What an enemy is doing.</summary>
public enum EnemyState
{
    sleeping,
    walking,
    attacking,
}
