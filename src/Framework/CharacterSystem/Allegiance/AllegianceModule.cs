namespace Trov.CharacterSystem;

/// <summary>Gives a character a team, and shows it as a coloured ring at its feet while it lives.</summary>
public sealed class AllegianceModule : BaseCharacterModule
{
    public SpriteRenderer? _worldSpaceRing;
    public bool _overwriteTeamColor;
    public Color _colorToOverwrite = Color.White;
    public AllegianceData data = new();

    private HealthModule? _healthModule;

    public override int InitOrder => 40;

    public override void Init()
    {
        TeamConfig? team = App.Assets.Find<TeamsConfig>(TeamsConfig.Path)?.GetTeamConfig(data.TeamID);
        _worldSpaceRing?.Color = _overwriteTeamColor ? _colorToOverwrite : team?.TeamColor ?? Color.White;

        _healthModule = Owner.Find<HealthModule>();
        _healthModule?.OnHealthDepleted += DisableWorldSpaceRing;
    }

    public int GetTeamID() => data.TeamID;

    /// <summary>The ring keeps its colour.</summary>
    public void SetTeamID(int teamID) => data.TeamID = teamID;

    public void DisableWorldSpaceRing(HealthModule health) => _worldSpaceRing.IfAlive()?.Owner.SetActive(false);

    protected override void OnDestroyed() => _healthModule?.OnHealthDepleted -= DisableWorldSpaceRing;
}
