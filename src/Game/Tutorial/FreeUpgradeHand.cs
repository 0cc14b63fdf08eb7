namespace Trov.Game;

/// <summary>Points at the ladder's first rung, or at the tab that leads there while the ladder is out of sight.</summary>
public sealed class FreeUpgradeHand : Component
{
    /// <summary>Each keeps the hand on the screen, and off the word that it points at.</summary>
    private static readonly Vector3 FromTab = new(45, 50, 0), FromRung = new(70, -30, 0);

    public required UpgradeGridUI ladder;
    public required SceneObject tab;

    protected override void OnLateFrame()
    {
        bool isLadderOpen = !tab.IsActive && ladder.Rows.Count > 0;
        Owner.Position = isLadderOpen ? ladder.Rows[0].buyButton.Owner.Position + FromRung : tab.Position + FromTab;
    }
}
