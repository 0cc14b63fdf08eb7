namespace Trov.Engine;

/// <summary>Repeatable white noise through a two-pole state-variable filter that stays stable while it is swept.</summary>
internal struct FilteredNoise(uint seed, float resonance)
{
    private const uint RandomMultiplier = 1664525;
    private const uint RandomIncrement = 1013904223;

    private uint _random = seed;
    private float _bandState;
    private float _lowState;

    /// <summary>The next sample of both outputs, for a filter at <paramref name="cyclesPerSample"/> (below 0.5).</summary>
    public (float Band, float Low) Next(float cyclesPerSample)
    {
        _random = _random * RandomMultiplier + RandomIncrement;
        var white = (int)_random / (float)int.MaxValue;

        var tuning = MathF.Tan(MathF.PI * cyclesPerSample);
        var band = (_bandState + tuning * (white - _lowState)) / (1f + tuning * (tuning + 1f / resonance));
        var low = _lowState + tuning * band;
        _bandState = 2f * band - _bandState;
        _lowState = 2f * low - _lowState;

        // A low or narrow filter passes less power; making up for it lets a gain mean the same at every pitch.
        var makeUp = 1f / MathF.Sqrt(tuning * resonance);
        return (band * makeUp, low * makeUp);
    }
}
