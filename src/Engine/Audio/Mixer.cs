using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>
/// Sums the playing sounds into one mono stream at <see cref="Synthesizer.SampleRate"/> that never clips.
/// The game starts and stops voices while the audio device's thread mixes.
/// </summary>
public sealed class Mixer
{
    /// <summary>The game plays its sounds at a quarter of full volume, which would be faint beside other programs.</summary>
    public const float MasterGain = 2f;

    private const float LimiterKnee = 0.6f;
    private const float LimiterCeiling = 0.95f;
    private const float LimiterRelease = 1f - 1f / (0.1f * Synthesizer.SampleRate);
    private const float StopFadeStep = 1f / (0.004f * Synthesizer.SampleRate);
    private const float LowestPitch = 0.01f;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private float _recentPeak;

    /// <summary>Replaces what <paramref name="voice"/> plays. Pitch is a speed factor; the delay is in seconds.</summary>
    public void Play(int voice, float[] samples, float volume, float pitch, bool loop, float delay)
    {
        var speed = MathF.Max(pitch, LowestPitch);
        lock (_lock)
        {
            Release(voice);
            if (samples.Length > 0)
            {
                var position = -Math.Round(MathF.Max(delay, 0f) * Synthesizer.SampleRate) * speed;
                _voices.Add(new Voice(voice, samples, volume, speed, loop, position));
            }
        }
    }

    /// <summary>Silences a voice over a few milliseconds, since a cut in mid-wave would click.</summary>
    public void Stop(int voice)
    {
        lock (_lock)
        {
            Release(voice);
        }
    }

    /// <summary>Overwrites <paramref name="output"/> with the next samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!CollectionsMarshal.AsSpan(_voices)[i].AddTo(output))
                {
                    _voices.RemoveAt(i);
                }
            }

            Limit(output);
        }
    }

    private void Release(int id)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            ref var voice = ref CollectionsMarshal.AsSpan(_voices)[i];
            if (voice.Id == id && voice.HasStarted)
            {
                voice.IsStopping = true;
            }
            else if (voice.Id == id)
            {
                _voices.RemoveAt(i);
            }
        }
    }

    // Turning the whole mix down after a peak keeps the waves' shape; squashing each sample would buzz.
    private void Limit(Span<float> output)
    {
        const float Headroom = LimiterCeiling - LimiterKnee;
        foreach (ref var sample in output)
        {
            sample *= MasterGain;
            _recentPeak = MathF.Max(MathF.Max(MathF.Abs(sample), _recentPeak * LimiterRelease), LimiterKnee);
            if (_recentPeak > LimiterKnee)
            {
                sample *= (LimiterKnee + Headroom * MathF.Tanh((_recentPeak - LimiterKnee) / Headroom)) / _recentPeak;
            }
        }
    }

    /// <summary>One playback. Its position is in samples of the sound, and negative while it waits out its delay.</summary>
    private struct Voice(int id, float[] samples, float volume, float speed, bool loop, double position)
    {
        private double _position = position;
        private float _fade = 1f;

        public readonly int Id => id;

        public bool HasStarted { get; private set; }

        public bool IsStopping { get; set; }

        /// <summary>Returns whether there is more to play.</summary>
        public bool AddTo(Span<float> output)
        {
            for (var i = 0; i < output.Length; i++, _position += speed)
            {
                if (_position < 0)
                {
                    continue;
                }

                if (IsStopping)
                {
                    _fade -= StopFadeStep;
                }

                if (_fade <= 0f || (_position >= samples.Length && !loop))
                {
                    return false;
                }

                if (_position >= samples.Length)
                {
                    _position %= samples.Length;
                }

                HasStarted = true;
                output[i] += Read() * volume * _fade;
            }

            return true;
        }

        private readonly float Read()
        {
            var index = (int)_position;
            var afterEnd = loop ? samples[0] : 0f;
            var next = index + 1 < samples.Length ? samples[index + 1] : afterEnd;
            return float.Lerp(samples[index], next, (float)(_position - index));
        }
    }
}
