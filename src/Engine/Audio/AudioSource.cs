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

    public void Play(float delay = 0)
    {
        if (Clip is not null)
        {
            _voice ??= VoiceCount.Value++;
            _endsAt = Loop ? double.PositiveInfinity : Time.RealNow + delay + Clip.Length / Pitch;
            App.Current.Host.Audio.Play(_voice.Value, Clip, Volume, Pitch, Loop, delay);
        }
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
