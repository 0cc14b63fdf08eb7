namespace Trov.Game;

/// <summary>Where a rung stands on the player's way up the ladder.</summary>
public enum UpgradeState
{
    Locked,
    Buyable,
    Bought,
}
