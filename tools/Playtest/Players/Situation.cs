namespace Trov.Playtest;

/// <summary>What a player sees in front of them.</summary>
public enum Situation
{
    Splash,
    Menu,
    Bag,
    Battle,
    Offer,
    Victory,
    Defeat,
}
