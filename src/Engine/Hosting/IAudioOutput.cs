namespace Trov.Engine;

/// <summary>Makes clips audible. A voice plays one clip at a time.</summary>
public interface IAudioOutput
{
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float delay);

    void Stop(int voice);
}
