namespace Trov.Game;

/// <summary>One world's card in the selector.</summary>
public sealed class WorldItemUI : Component
{
    public required Image lockIcon;
    public required Image checkmarkIcon;

    public WorldStatus WorldStatus { get; private set; }

    public void UpdateStatus(WorldStatus status)
    {
        WorldStatus = status;
        lockIcon.Owner.SetActive(status == WorldStatus.Locked);
        checkmarkIcon.Owner.SetActive(status == WorldStatus.Completed);
    }
}
