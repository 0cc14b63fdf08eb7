namespace Trov.Engine;

/// <summary>Advances an app's tweens, oldest first, so that the newest wins where two write the same value.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new(Stage.UsualCapacity);

    public int Count => _tweens.Count;

    public void Add(Tween tween)
    {
        if (!tween.IsInRunner)
        {
            tween.IsInRunner = true;
            _tweens.Add(tween);
        }
    }

    public void Advance(Clock clock)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (!tween.IsInSequence)
            {
                tween.Elapsed += tween.IsInRealTime ? clock.RealDelta : clock.Delta;
                tween.Seek(tween.Elapsed);

                // A sequence whose target is gone must still put the other objects that it shook back at rest.
                if (!tween.Target.IsAlive())
                {
                    tween.Kill();
                }
            }
        }

        _tweens.RemoveAll(static tween =>
        {
            tween.IsInRunner = tween.IsRunning && !tween.IsInSequence;
            return !tween.IsInRunner;
        });
    }

    public void Kill(Entity target, bool complete)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Target == target && !_tweens[i].IsInSequence)
            {
                _tweens[i].Kill(complete);
            }
        }
    }
}
