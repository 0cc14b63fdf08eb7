namespace Trov.Engine;

/// <summary>What a layer's notes are made of.</summary>
public enum SoundWave
{
    /// <summary>A sine at the note's pitch, which frequency modulation turns into plucks, horns and bells.</summary>
    Tone,

    /// <summary>Noise in a band around the note's pitch: swishes, sparks and gas.</summary>
    Hiss,

    /// <summary>Noise below the note's pitch: thuds, rubble and blasts.</summary>
    Rumble,
}
