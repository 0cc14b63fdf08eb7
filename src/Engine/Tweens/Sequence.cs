namespace Trov.Engine;

/// <summary>Tweens, pauses and calls on one timeline. Its tweens follow the sequence's clock and end with it.</summary>
public sealed class Sequence(Entity target) : Tween(target)
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private float _length;

    private protected override float Length => _length;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween)
    {
        _lastStart = _length;
        return With(tween);
    }

    /// <summary>Adds a call after everything so far.</summary>
    public Sequence Then(Action action) => Then(new Sequence(Target).OnComplete(action));

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence With(Tween tween)
    {
        tween.IsInSequence = true;
        _steps.Add((_lastStart, tween));
        _length = MathF.Max(_length, _lastStart + tween.EndTime);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        _length += seconds;
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        foreach ((_, Tween tween) in _steps)
        {
            tween.Rewind();
        }
    }

    private protected override void Apply(float time)
    {
        for (int i = 0; i < _steps.Count && IsRunning; i++)
        {
            _steps[i].Tween.Seek(time - _steps[i].Start);
        }
    }

    private protected override void CleanUp()
    {
        foreach ((_, Tween tween) in _steps)
        {
            tween.Kill();
        }
    }
}
