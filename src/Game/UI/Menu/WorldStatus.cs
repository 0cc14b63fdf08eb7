namespace Trov.Game;

/// <summary>How far the player has come with a world.</summary>
public enum WorldStatus
{
    Locked,
    Current,
    Completed,
}
