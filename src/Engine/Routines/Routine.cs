/*
 * Drives an iterator of waits: the runner asks IsDue in each phase and then calls Step, which runs
 * on to the next real wait, the end or a failure.
 */
namespace Trov.Engine;

/// <summary>A component's steps, spread over time. It ends early when its object is deactivated or destroyed.</summary>
public sealed class Routine : IAwaitable
{
    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    /// <summary>
    /// The owner's value at the start; IsRunning turns false once the two differ.
    /// </summary>
    private readonly int _epoch;
    private bool _hasEnded;
    private int _frameOfLastStep;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _steps = steps;
        _epoch = owner.RoutineEpoch;
        _hasEnded = !owner.IsAlive() || !owner.Owner.IsActiveInScene;
    }

    public bool IsRunning => !_hasEnded && _epoch == _owner.RoutineEpoch;

    public void Stop() => _hasEnded = true;

    internal bool IsDue(RoutinePhase phase, Clock clock)
    {
        Wait wait = _steps.Current;
        // The frame check keeps a routine to one resumption per frame, although the runner may
        // repeat the Frame pass.
        return wait.Phase == phase && (phase != RoutinePhase.Frame || (clock.FrameCount > _frameOfLastStep && wait.IsOver(clock)));
    }

    internal void Step()
    {
        _frameOfLastStep = Time.FrameCount;
        try
        {
            while (IsRunning)
            {
                // A wait for something already finished is passed over within the same call.
                if (!_steps.MoveNext())
                {
                    Stop();
                }
                else if (!_steps.Current.IsNeedless)
                {
                    return;
                }
            }
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Stop();
            Log.Failure(_owner, exception);
        }
    }
}
