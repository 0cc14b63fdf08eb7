namespace Trov.Game;

/// <summary>One world's card in the selector.</summary>
public sealed class WorldItemUI : Component
{
    /// <summary>A card that has shrunk to this is off to the side, where the screen's edge would cut its title.</summary>
    private const float UntitledScale = 0.8f;

    public required Label title;
    public required Image lockIcon;
    public required Image checkmarkIcon;

    public WorldStatus WorldStatus { get; private set; }

    public void UpdateStatus(WorldStatus status)
    {
        WorldStatus = status;
        lockIcon.Owner.SetActive(status == WorldStatus.Locked);
        checkmarkIcon.Owner.SetActive(status == WorldStatus.Completed);
    }

    protected override void OnLateFrame() => title.Alpha = TrovMath.Remap(Owner.LocalScale.X, UntitledScale, 1, 0, 1);
}
