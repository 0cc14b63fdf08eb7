/*
 * Holds one team's looks, found by TeamID; the first match wins.
 */
namespace Trov.CharacterSystem;

/// <summary>How one team looks.</summary>
public sealed class TeamConfig
{
    public int TeamID;
    public Color TeamColor = Color.White;
    public Sprite? HealthBarBG;
    public Sprite? HealthBarBGInside;
}
