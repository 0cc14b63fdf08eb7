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

    /// <summary>Starts of one sound this close together are one burst, such as one blow that hits a whole crowd.</summary>
    public const int BurstSamples = Synthesizer.SampleRate / 30;

    /// <summary>Beyond this many, a burst sounds no fuller.</summary>
    public const int MostInBurst = 8;

    private const float LimiterKnee = 0.6f;
    private const float LimiterCeiling = 0.95f;
    private const float LimiterRelease = 1f - 1f / (0.1f * Synthesizer.SampleRate);
    private const float StopFadeStep = 1f / (0.004f * Synthesizer.SampleRate);
    private const float LowestPitch = 0.01f;

    /// <summary>The members of a burst start a little apart and a little out of tune, so that they are heard as several.</summary>
    private const int BurstStagger = (int)(0.003f * Synthesizer.SampleRate);

    private const float BurstDetune = 0.006f;

    /// <summary>When a sound joins a burst that is already playing, the members' shares glide over this many samples.</summary>
    private const int ShareGlideSamples = (int)(0.005f * Synthesizer.SampleRate);

    /// <summary>A burst's loudest moment comes soon after it begins; this is as far as it is looked for.</summary>
    private const int LongestBurstCheck = Synthesizer.SampleRate / 2;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private float _recentPeak;
    private long _clock;
    private bool _isPaused;

    /// <summary>What the whole mix is turned down to while it pauses or resumes, from 0 to 1.</summary>
    private float _level = 1f;

    private long _hushedSamples;

    /// <summary>Replaces what <paramref name="voice"/> plays. Pitch is a speed factor; the delay is in seconds.</summary>
    /// <param name="sound">What makes two sets of samples the same sound, such as the name of both variants; else the samples.</param>
    public void Play(int voice, float[] samples, float volume, float pitch, bool loop, float delay, object? sound = null) =>
        Start(voice, samples, volume, pitch, loop, delay, sound, replaces: true);

    /// <summary>Adds a playback to what <paramref name="voice"/> plays, as one more member of a burst.</summary>
    /// <inheritdoc cref="Play" path="/param"/>
    public void Overlay(int voice, float[] samples, float volume, float pitch, float delay, object? sound = null) =>
        Start(voice, samples, volume, pitch, loop: false, delay, sound, replaces: false);

    /// <summary>Silences a voice over a few milliseconds, since a cut in mid-wave would click.</summary>
    public void Stop(int voice)
    {
        lock (_lock)
        {
            Release(voice);
        }
    }

    /// <summary>How many silent samples it has given since a pause had faded out; 0 while it plays.</summary>
    public long HushedSamples
    {
        get
        {
            lock (_lock)
            {
                return _hushedSamples;
            }
        }
    }

    /// <summary>
    /// Fades the whole mix out over a few milliseconds and then holds every voice where it is, or fades back in from
    /// there, as a stopped voice fades: a pause in mid-wave would click twice.
    /// </summary>
    public void SetPaused(bool paused)
    {
        lock (_lock)
        {
            _isPaused = paused;
        }
    }

    /// <summary>Overwrites <paramref name="output"/> with the next samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            if (_isPaused && _level <= 0f)
            {
                _hushedSamples += output.Length;
                return;
            }

            _hushedSamples = 0;
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!CollectionsMarshal.AsSpan(_voices)[i].AddTo(output, _clock))
                {
                    _voices.RemoveAt(i);
                }
            }

            Limit(output);
            FadeWhilePausing(output);
            _clock += output.Length;
        }
    }

    private static float PeakOf(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    private void Start(int voice, float[] samples, float volume, float pitch, bool loop, float delay, object? sound, bool replaces)
    {
        var speed = MathF.Max(pitch, LowestPitch);
        var peak = loop ? 0f : PeakOf(samples);
        lock (_lock)
        {
            if (replaces)
            {
                Release(voice);
            }

            if (samples.Length == 0)
            {
                return;
            }

            var start = _clock + (long)Math.Round(MathF.Max(delay, 0f) * Synthesizer.SampleRate);
            var added = new Voice(voice, samples, volume, speed, loop, sound ?? samples, peak, start);
            if (!loop && !JoinBurst(ref added))
            {
                return;
            }

            _voices.Add(added);
        }
    }

    /// <summary>
    /// Makes a new playback a member of the burst of its sound that has just begun, if there is one, and shares the level out
    /// among the members: together they peak exactly as high as the loudest of them would alone. Returns false when the
    /// burst is full and the playback adds nothing.
    /// </summary>
    private bool JoinBurst(ref Voice added)
    {
        var voices = CollectionsMarshal.AsSpan(_voices);
        long burst = added.Start;
        foreach (ref var voice in voices)
        {
            if (voice.IsInBurstWith(added))
            {
                burst = Math.Min(burst, voice.BurstStart);
            }
        }

        var (members, loudest, hasStarted, end) = (1, added.Level, false, added.End);
        foreach (ref var voice in voices)
        {
            if (voice.IsMemberOf(burst, added))
            {
                (members, loudest, hasStarted) = (members + 1, MathF.Max(loudest, voice.Level), hasStarted || voice.HasStarted);
                end = Math.Max(end, voice.End);
            }
        }

        if (members > MostInBurst)
        {
            return false;
        }

        if (members > 1)
        {
            added.JoinAs(members - 1, burst);
            end = Math.Max(end, added.End);
        }

        // Even shares could not peak higher than the loudest member, but they peak lower, since the members are out of step.
        // The burst's own peak from now on, at those shares, tells how far they may be raised.
        var share = loudest / members;
        var peak = PeakOfBurst(burst, added, share, Math.Max(_clock, burst), Math.Min(end, _clock + LongestBurstCheck));
        share *= peak > 0 ? loudest / peak : 1;

        var glide = hasStarted ? ShareGlideSamples : 0;
        added.ShareTo(share, glide, fromSilence: hasStarted);
        foreach (ref var voice in voices)
        {
            if (voice.IsMemberOf(burst, added))
            {
                voice.ShareTo(share, glide, fromSilence: false);
            }
        }

        return true;
    }

    /// <summary>The height of the burst's loudest sample between two output samples, with each member peaking at <paramref name="share"/>.</summary>
    private float PeakOfBurst(long burst, in Voice added, float share, long from, long to)
    {
        var voices = CollectionsMarshal.AsSpan(_voices);
        var peak = 0f;
        for (var time = from; time < to; time++)
        {
            var sum = added.LevelAt(time) * added.UnitShareOf(share);
            foreach (ref var voice in voices)
            {
                if (voice.IsMemberOf(burst, added))
                {
                    sum += voice.LevelAt(time) * voice.UnitShareOf(share);
                }
            }

            peak = MathF.Max(peak, MathF.Abs(sum));
        }

        return peak;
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

    private void FadeWhilePausing(Span<float> output)
    {
        var step = _isPaused ? -StopFadeStep : StopFadeStep;
        if (_level >= 1f && step > 0)
        {
            return;
        }

        foreach (ref var sample in output)
        {
            _level = Math.Clamp(_level + step, 0f, 1f);
            sample *= _level;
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

    /// <summary>
    /// One playback. Its position is in samples of the sound, and negative while it waits out its delay. Its share scales
    /// its volume: 1 alone, less as a member of a burst.
    /// </summary>
    private struct Voice(int id, float[] samples, float volume, float speed, bool loop, object sound, float peak, long start)
    {
        private double _position;
        private bool _isPlaced;
        private float _fade = 1f;
        private float _share = 1f;
        private float _shareTarget = 1f;
        private float _shareStep;
        private int _glideLeft;
        private float _speed = speed;

        public readonly int Id => id;

        /// <summary>The output sample at which it begins to sound.</summary>
        public long Start { get; private set; } = start;

        /// <summary>The start of the first member of its burst.</summary>
        public long BurstStart { get; private set; } = start;

        /// <summary>How loud its loudest sample is at its volume, before any share.</summary>
        public readonly float Level => volume * peak;

        public bool HasStarted { get; private set; }

        public bool IsStopping { get; set; }

        /// <summary>The output sample after its last.</summary>
        public readonly long End => Start + (long)Math.Ceiling(samples.Length / _speed);

        public readonly bool IsInBurstWith(in Voice other) =>
            !loop && !IsStopping && Equals(sound, other.Sound) && Math.Abs(other.Start - BurstStart) <= BurstSamples;

        public readonly bool IsMemberOf(long burst, in Voice added) => IsInBurstWith(added) && BurstStart == burst;

        /// <summary>The share that makes its loudest sample reach <paramref name="level"/>.</summary>
        public readonly float UnitShareOf(float level) => Level > 0 ? level / Level : 0;

        /// <summary>What it adds at an output sample at full share.</summary>
        public readonly float LevelAt(long time)
        {
            var position = (time - Start) * (double)_speed;
            return position < 0 || position >= samples.Length ? 0 : ReadAt(position) * volume;
        }

        private readonly object Sound => sound;

        /// <summary>Starts a little after the burst's earlier members, and a little sharper or flatter.</summary>
        public void JoinAs(int index, long burstStart)
        {
            BurstStart = burstStart;
            Start = Math.Max(Start, burstStart + (index * BurstStagger));
            var steps = (index + 1) / 2 * (index % 2 == 1 ? 1 : -1);
            _speed *= 1 + (BurstDetune * steps);
        }

        /// <summary>Makes its loudest sample reach <paramref name="level"/>, at once or over a glide.</summary>
        public void ShareTo(float level, int glide, bool fromSilence)
        {
            _shareTarget = UnitShareOf(level);
            if (fromSilence)
            {
                _share = 0;
            }

            (_glideLeft, _shareStep) = glide > 0 ? (glide, (_shareTarget - _share) / glide) : (0, 0f);
            if (glide == 0)
            {
                _share = _shareTarget;
            }
        }

        /// <summary>Returns whether there is more to play. <paramref name="clock"/> is the output sample that the buffer begins at.</summary>
        public bool AddTo(Span<float> output, long clock)
        {
            if (!_isPlaced)
            {
                (_isPlaced, _position) = (true, -(Start - clock) * (double)_speed);
            }

            for (var i = 0; i < output.Length; i++, _position += _speed)
            {
                if (_glideLeft > 0)
                {
                    _share = --_glideLeft == 0 ? _shareTarget : _share + _shareStep;
                }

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
                output[i] += Read() * volume * _share * _fade;
            }

            return true;
        }

        private readonly float Read() => ReadAt(_position);

        private readonly float ReadAt(double position)
        {
            var index = (int)position;
            var afterEnd = loop ? samples[0] : 0f;
            var next = index + 1 < samples.Length ? samples[index + 1] : afterEnd;
            return float.Lerp(samples[index], next, (float)(position - index));
        }
    }
}
