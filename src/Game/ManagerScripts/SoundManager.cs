namespace Trov.Game;

/// <summary>Plays the game's sounds by name on a small pool of sources, unless the player has switched them off.</summary>
public sealed class SoundManager : Component
{
    public const string TemplatePath = "SoundManager";
    public const float UsualVolume = 0.25f;

    /// <summary>Requests of one sound this close together make one burst, as the mixer hears it.</summary>
    private const double BurstSeconds = (double)Mixer.BurstSamples / Synthesizer.SampleRate;

    private static readonly AppLocal<SoundManager?> _instance = new();

    public bool _soundDebugEnabled;
    public int _audioSourceLimit = 10;
    public required List<SoundClip> _soundClips;

    private readonly List<AudioSource> _audioSources = [];

    public static SoundManager Instance => _instance.Value ??= Create();

    /// <summary>Returns the source that plays, or null when the sound is off, unknown, or one too many.</summary>
    public AudioSource? PlayClip(
        string clipName, float volume = UsualVolume, bool loop = false, float delay = 0, float pitchVariance = 0, bool isMusic = false)
    {
        if (!Prefs.IsSwitchedOn(isMusic ? Prefs.MusicKey : Prefs.SoundKey))
        {
            return null;
        }

        if (FindSound(clipName) is not { } sound)
        {
            Log.Warning("[SoundManager] Sound not found: " + clipName);
            return null;
        }

        // A variant is only heard, so the switch that silences it must leave the game's own draws alone.
        AudioClip clip = sound.Clips.GetRandom(Rng.Cosmetic);
        if (!loop && BurstOf(clipName) is { } burst)
        {
            burst.Overlay(clip, volume, Rng.Cosmetic.Between(1 - pitchVariance, 1 + pitchVariance), delay);
            return burst;
        }

        if (TakeSource() is not { } source)
        {
            return null;
        }

        source.Pitch = Rng.Cosmetic.Between(1 - pitchVariance, 1 + pitchVariance);
        (source.Clip, source.Loop, source.Volume) = (clip, loop, volume);
        source.Play(delay);
        if (_soundDebugEnabled)
        {
            Log.Info("[SoundManager] Playing clip: " + clipName);
        }

        return source;
    }

    private static SoundManager Create()
    {
        SoundManager manager = App.Assets.Load<Template<SoundManager>>(TemplatePath).Spawn();
        manager.Owner.KeepAcrossScenes();
        return manager;
    }

    private SoundClip? FindSound(string name)
    {
        foreach (SoundClip sound in _soundClips)
        {
            if (sound.Name == name)
            {
                return sound;
            }
        }

        return null;
    }

    /// <summary>The source that began this sound a moment ago: one blow that hits a crowd is one burst on one source.</summary>
    private AudioSource? BurstOf(string clipName)
    {
        foreach (AudioSource source in _audioSources)
        {
            if (source.IsPlaying && !source.Loop && source.Clip?.Name == clipName && Time.RealNow - source.StartedAt < BurstSeconds)
            {
                return source;
            }
        }

        return null;
    }

    private AudioSource? TakeSource()
    {
        AudioSource? source = _audioSources.Find(static each => !each.IsPlaying);
        if (source is null && _audioSources.Count < _audioSourceLimit)
        {
            _audioSources.Add(source = Owner.Add<AudioSource>());
            if (_soundDebugEnabled)
            {
                Log.Info("[SoundManager] Created audio source: " + Owner.Name);
            }
        }

        return source;
    }
}
