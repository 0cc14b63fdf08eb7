namespace Trov.BehaviourTree;

/// <summary>Runs its child again and again, at most once a tick.</summary>
public sealed class RepeatNode : DecoratorNode
{
    public enum RepeatMode
    {
        Infinite,
        NTimes,
        UntilSuccess,
        UntilFailure,
    }

    public RepeatMode repeatMode;

    /// <summary>The runs of <see cref="RepeatMode.NTimes"/>; below 1 they never end.</summary>
    public int n = -1;

    private int totalRepeatCount;

    protected override void OnStart() => totalRepeatCount = 0;

    protected override State OnUpdate() => (child.Update(), repeatMode) switch
    {
        (State.Interrupted, _) => State.Interrupted,
        (State.Success, RepeatMode.UntilSuccess) or (State.Failure, RepeatMode.UntilFailure) => State.Success,
        (not State.Running, RepeatMode.NTimes) => ++totalRepeatCount == n ? State.Success : State.Running,
        _ => State.Running,
    };
}
