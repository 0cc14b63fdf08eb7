namespace Trov.Game;

/// <summary>What one side of a deal changes.</summary>
public enum DealStat
{
    MaxHealth,
    Damage,
    CritChance,
}
