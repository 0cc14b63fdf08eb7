namespace Trov.Engine;

/// <summary>
/// A change over time that runs by itself from the moment it is made, on game time unless told otherwise.
/// It goes on while its target is inactive, and ends when the target is destroyed.
/// </summary>
public abstract class Tween : IAwaitable
{
    private bool _hasEnded;
    private bool _hasBegun;

    private protected Tween(Entity target)
    {
        Target = target;
        App.Current.Tweens.Add(this);
    }

    public bool IsRunning => !_hasEnded && Target.IsAlive();

    internal Entity Target { get; }

    internal float Elapsed { get; set; }

    internal float Delay { get; set; }

    internal bool IsInRealTime { get; set; }

    /// <summary>A sequence drives this tween, so the runner leaves it alone.</summary>
    internal bool IsInSequence { get; set; }

    internal bool IsInRunner { get; set; }

    internal Action? Completed { get; set; }

    internal float EndTime => Delay + Length;

    private protected abstract float Length { get; }

    /// <summary>Ends the tween where it is, or, with <paramref name="complete"/>, as if its time had run out.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && float.IsFinite(Length))
        {
            Seek(EndTime);
        }

        End();
    }

    /// <summary>Runs the tween from its start again, whether or not it has ended. Unlike a new tween, this allocates nothing.</summary>
    public void Restart()
    {
        Rewind();
        App.Current.Tweens.Add(this);
    }

    internal virtual void Rewind() => (Elapsed, _hasBegun, _hasEnded) = (0, false, false);

    internal void Seek(float time)
    {
        if (!IsRunning || time < Delay - Clock.Tolerance)
        {
            return;
        }

        bool isDone = time >= EndTime - Clock.Tolerance;
        try
        {
            if (!_hasBegun)
            {
                _hasBegun = true;
                Begin();
            }

            Apply(isDone ? Length : MathF.Max(0, time - Delay));
            if (isDone && IsRunning)
            {
                End();
                Listeners.Tell(Target, Completed);
            }
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            End();
            Log.Failure(Target, exception);
        }
    }

    private protected virtual void Begin()
    {
    }

    private protected abstract void Apply(float time);

    private protected virtual void CleanUp()
    {
    }

    private void End()
    {
        if (!_hasEnded)
        {
            _hasEnded = true;
            CleanUp();
        }
    }
}
