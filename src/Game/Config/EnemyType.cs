namespace Trov.Game;

/// <summary>How an enemy attacks.</summary>
public enum EnemyType
{
    Melee,
    Ranged,
}
