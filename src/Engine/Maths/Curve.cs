namespace Trov.Engine;

/// <summary>A value over time, through keys given in rising order of time. It holds its end values beyond them.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] _keys;
    private readonly bool _isSmooth;

    private Curve((float Time, float Value)[] keys, bool isSmooth)
    {
        _keys = keys;
        _isSmooth = isSmooth;
    }

    /// <summary>Straight lines from key to key.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, isSmooth: false);

    /// <summary>Eases out of each key and into the next.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, isSmooth: true);

    public float Evaluate(float time)
    {
        for (int i = 1; i < _keys.Length; i++)
        {
            var (from, to) = (_keys[i - 1], _keys[i]);
            if (time < to.Time)
            {
                float t = Geometry.Clamp01((time - from.Time) / (to.Time - from.Time));
                return float.Lerp(from.Value, to.Value, _isSmooth ? t * t * (3 - 2 * t) : t);
            }
        }

        return _keys[^1].Value;
    }
}
