namespace Trov.Game;

/// <summary>An angel's card or a deal, offered during a run.</summary>
public sealed class UpgradeCardData : Asset
{
    /// <summary>The component on it decides what the card does.</summary>
    public required Template template;

    public required Sprite icon;

    /// <summary>For a deal, this text also names the stat that is raised.</summary>
    public required string description;

    public required int upgradeValue;
    public Sprite? debuffIcon;
    public string debuffDescription = "";
    public float debuffValue;
}
