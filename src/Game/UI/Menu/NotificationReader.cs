namespace Trov.Game;

/// <summary>Hides a tab's "something new" marker when what the tab leads to is shown.</summary>
public sealed class NotificationReader : Component
{
    public required SceneObject marker;

    protected override void OnEnabled() => marker.SetActive(false);
}
