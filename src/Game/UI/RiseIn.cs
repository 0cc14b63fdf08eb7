namespace Trov.Game;

/// <summary>Rises into its place from below each time it is shown, so that a panel arrives rather than appears.</summary>
public sealed class RiseIn : Component
{
    /// <summary>How far below its place it starts.</summary>
    public float depth;

    public float seconds;

    private float _rest;

    protected override void OnCreated() => _rest = Owner.LocalPosition.Y;

    protected override void OnEnabled()
    {
        Owner.KillTweens();
        Owner.LocalPosition = Owner.LocalPosition with { Y = _rest - depth };
        Owner.LocalMoveToY(_rest, seconds).Eased(Ease.InOutSine);
    }
}
