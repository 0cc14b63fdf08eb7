namespace Trov.Game;

/// <summary>Points at the ladder's first rung, or at the tab that leads there while the ladder is out of sight.</summary>
public sealed class FreeUpgradeHand : Component
{
    /// <summary>Where the fingertip goes: just above the tab's icon, and at the lower right corner of the rung's button.</summary>
    private static readonly Vector3 FromTab = new(-10, 85, 0), FromRung = new(95, -42, 0);

    private static readonly Vector3 Upright = Vector3.One, Upturned = new(1, -1, 1);

    public required UpgradeGridUI ladder;
    public required SceneObject tab;

    /// <summary>The picture of the hand, whose fingertip is at the object's position.</summary>
    public required SceneObject glove;

    protected override void OnLateFrame()
    {
        bool isLadderOpen = !tab.IsActive && ladder.Rows.Count > 0;
        Owner.Position = isLadderOpen ? ladder.Rows[0].buyButton.Owner.Position + FromRung : tab.Position + FromTab;

        // Pointing down from above, the hand leaves the tab's caption below the icon clear.
        glove.LocalScale = isLadderOpen ? Upright : Upturned;
    }
}
