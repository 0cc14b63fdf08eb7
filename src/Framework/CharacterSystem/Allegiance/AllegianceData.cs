namespace Trov.CharacterSystem;

/// <summary>Whose side a character is on.</summary>
public sealed class AllegianceData
{
    public const int NoTeam = -1;

    public int TeamID;
}
