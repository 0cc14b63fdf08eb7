namespace Trov.Engine;

/// <summary>Makes clips audible. A voice plays one clip at a time.</summary>
public interface IAudioOutput
{
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float delay);

    /// <summary>Adds a clip to what the voice plays, without cutting it: one more of a burst of one sound, heard as one.</summary>
    void Overlay(int voice, AudioClip clip, float volume, float pitch, float delay);

    void Stop(int voice);
}
