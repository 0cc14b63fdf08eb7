namespace Trov.Engine;

/// <summary>A tween of one value. It reads where to start from when it starts, and eases out-quad by default.</summary>
public sealed class Motion : Tween
{
    /// <summary>The loop count of a motion that runs until it is killed.</summary>
    public const int Forever = -1;

    private readonly float _duration;
    private readonly Action<float> _apply;
    private Ease _ease = Ease.OutQuad;
    private int _loops = 1;
    private bool _isYoyo;
    private Action? _stepped;

    /// <param name="target">The motion ends when this is destroyed or has its tweens killed.</param>
    /// <param name="duration">The seconds that one loop takes.</param>
    /// <param name="apply">Takes the eased progress, from 0 to 1.</param>
    public Motion(Entity target, float duration, Action<float> apply)
        : base(target)
    {
        _duration = duration;
        _apply = apply;
    }

    internal Action? Beginning { get; init; }

    internal Action? Ending { get; init; }

    private protected override float Length => _loops == Forever ? float.PositiveInfinity : _duration * _loops;

    /// <summary>Hands <paramref name="set"/> a number that runs between two given values.</summary>
    public static Motion Value(Entity target, float from, float to, float duration, Action<float> set) =>
        new(target, duration, t => set(float.Lerp(from, to, t)));

    /// <summary>Takes a property from whatever it is at the start to <paramref name="to"/>.</summary>
    public static Motion To<T>(Entity target, Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> blend)
    {
        T from = to;
        return new Motion(target, duration, t => set(blend(from, to, t))) { Beginning = () => from = get() };
    }

    public Motion Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Runs <paramref name="loops"/> times, each from the start.</summary>
    public Motion Repeated(int loops = Forever)
    {
        _loops = loops;
        return this;
    }

    /// <summary>Runs <paramref name="loops"/> times, every second one backwards.</summary>
    public Motion Yoyo(int loops = Forever)
    {
        _isYoyo = true;
        return Repeated(loops);
    }

    /// <summary>Calls <paramref name="action"/> after each change of the value.</summary>
    public Motion OnStep(Action action)
    {
        _stepped += action;
        return this;
    }

    private protected override void Begin() => Beginning?.Invoke();

    private protected override void Apply(float time)
    {
        bool isAtEnd = time >= Length || _duration <= 0;
        int loop = isAtEnd ? _loops - 1 : (int)(time / _duration);
        float t = isAtEnd ? 1 : time / _duration - loop;
        _apply(_ease.Evaluate(_isYoyo && loop % 2 == 1 ? 1 - t : t));
        Listeners.Tell(Target, _stepped);
    }

    private protected override void CleanUp() => Ending?.Invoke();
}
