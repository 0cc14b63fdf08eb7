namespace Trov.Engine;

/// <summary>Plays one clip at a time. It knows when it is done from the clip's length, with or without a device.</summary>
public sealed class AudioSource : Component
{
    private static readonly AppLocal<int> VoiceCount = new();

    private int? _voice;
    private double _endsAt;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>True from <see cref="Play"/> to the clip's end, the delay included.</summary>
    public bool IsPlaying => Time.RealNow < _endsAt;

    /// <summary>The real time of the last <see cref="Play"/>.</summary>
    public double StartedAt { get; private set; } = double.NegativeInfinity;

    public void Play(float delay = 0)
    {
        if (Clip is not null)
        {
            _voice ??= VoiceCount.Value++;
            StartedAt = Time.RealNow;
            _endsAt = Loop ? double.PositiveInfinity : Time.RealNow + delay + Clip.Length / Pitch;
            App.Current.Host.Audio.Play(_voice.Value, Clip, Volume, Pitch, Loop, delay);
        }
    }

    /// <summary>
    /// Adds a clip to what plays, without cutting it: a burst of one sound on one source is heard as one fuller sound,
    /// and leaves the other sources free. A source that plays nothing plays the clip instead.
    /// </summary>
    public void Overlay(AudioClip clip, float volume, float pitch, float delay = 0)
    {
        if (_voice is not { } voice || !IsPlaying || Loop)
        {
            (Clip, Volume, Pitch) = (clip, volume, pitch);
            Play(delay);
            return;
        }

        _endsAt = Math.Max(_endsAt, Time.RealNow + delay + clip.Length / pitch);
        App.Current.Host.Audio.Overlay(voice, clip, volume, pitch, delay);
    }

    public void Stop()
    {
        if (_voice is { } voice && IsPlaying)
        {
            App.Current.Host.Audio.Stop(voice);
        }

        _endsAt = 0;
    }

    protected override void OnDisabled() => Stop();
}
