namespace Trov.InteractionSystem;

/// <summary>Logs every blow that an interactable takes: a probe for checking that a harvest tree raises its event.</summary>
public sealed class TestEventListener : Component
{
    public required BaseInteractable _debugTargetInteractable;

    protected override void OnFirstFrame() =>
        _debugTargetInteractable.AddEventListener("onHarvestHit", (_, _) => Log.Info("HitHarvest runtime"));
}
