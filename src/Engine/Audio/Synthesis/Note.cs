/*
 * Counts a name's semitones up from C0 and transposes A4 by the difference.
 */
namespace Trov.Engine;

/// <summary>Turns note names and intervals into frequencies, in equal temperament.</summary>
internal static class Note
{
    /// <summary>
    /// A letter's index is its semitone within the octave; the spaces stand for the sharps.
    /// </summary>
    private const string LettersBySemitone = "C D EF G A B";
    private const int SemitonesPerOctave = 12;
    private const int A4Semitone = 57;
    private const float A4Frequency = 440f;

    public static float Frequency(string name)
    {
        var accidental = name[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        // "Bb5" gives 5 * 12 + 11 - 1 = 70, which is 13 semitones above A4.
        var semitone = (name[^1] - '0') * SemitonesPerOctave + LettersBySemitone.IndexOf(name[0]) + accidental;
        return Transpose(A4Frequency, semitone - A4Semitone);
    }

    public static float Transpose(float frequency, float semitones) => frequency * float.Exp2(semitones / SemitonesPerOctave);
}
