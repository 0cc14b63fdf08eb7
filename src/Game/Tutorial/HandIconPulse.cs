namespace Trov.Game;

/// <summary>Swells and shrinks a pointing hand for ever.</summary>
public sealed class HandIconPulse : Component
{
    public float scaleAmount = 1.1f;
    public float duration = 0.5f;

    protected override void OnFirstFrame() => Owner.ScaleTo(scaleAmount, duration).Eased(Ease.InOutSine).Yoyo();
}
