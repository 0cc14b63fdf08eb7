namespace Trov.CharacterSystem;

/// <summary>The table of teams, listed under <see cref="Path"/>.</summary>
public sealed class TeamsConfig : Asset
{
    public const string Path = "TeamsConfig";

    public List<TeamConfig> TeamConfigs = [];

    public TeamConfig? GetTeamConfig(int teamID) => TeamConfigs.Find(team => team.TeamID == teamID);
}
