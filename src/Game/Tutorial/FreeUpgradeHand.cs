namespace Trov.Game;

/// <summary>Points at the ladder's first rung, or at the tab that leads there while the ladder is out of sight.</summary>
public sealed class FreeUpgradeHand : Component
{
    public required UpgradeGridUI ladder;
    public required SceneObject tab;

    protected override void OnLateFrame()
    {
        bool isLadderOpen = !tab.IsActive && ladder.Rows.Count > 0;
        Owner.Position = (isLadderOpen ? ladder.Rows[0].buyButton.Owner : tab).Position;
    }
}
