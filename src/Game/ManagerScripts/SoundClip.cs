namespace Trov.Game;

/// <summary>A named sound with its variants, of which each playback picks one.</summary>
public sealed record SoundClip(string Name, List<AudioClip> Clips);
