using System.Globalization;
using System.Text.RegularExpressions;

namespace Trov.Utils;

/// <summary>Numbers as the player reads them.</summary>
public static partial class StringExtensions
{
    private const int Thousand = 1_000;
    private const int Million = 1_000_000;
    private const int Billion = 1_000_000_000;
    private const int LongestAbbreviation = 32;

    /// <summary>999, 1.5K, 1.23M, 2.15B. A negative number is written in full.</summary>
    public static string ToAbbreviatedString(this int num)
    {
        Span<char> text = stackalloc char[LongestAbbreviation];
        return new string(text[..num.WriteAbbreviated(text)]);
    }

    /// <summary>Writes what <see cref="ToAbbreviatedString"/> gives without making a string, and returns its length.</summary>
    public static int WriteAbbreviated(this int num, Span<char> text)
    {
        (int unit, string format) = num switch
        {
            >= Billion => (Billion, "0.##B"),
            >= Million => (Million, "0.##M"),
            >= Thousand => (Thousand, "0.##K"),
            _ => (1, "#,0"),
        };
        ((double)num / unit).TryFormat(text, out int length, format, CultureInfo.CurrentCulture);
        return length;
    }

    public static string ToCommaSeparatedText(this int value) => $"{value:n0}";

    /// <summary>Multiplies the first number in the text, keeping its kind of decimal mark and all that surrounds it.</summary>
    public static string ScaleFloat(this string s, float factor)
    {
        Match match = Number().Match(s);
        if (!float.TryParse(match.Value.Replace(',', '.'), NumberStyles.Number, CultureInfo.InvariantCulture, out float number))
        {
            return s;
        }

        string scaled = (number * factor).ToString("0.##", CultureInfo.InvariantCulture);
        if (match.Value.Contains(','))
        {
            scaled = scaled.Replace('.', ',');
        }

        return s[..match.Index] + scaled + s[(match.Index + match.Length)..];
    }

    // A point belongs to the number between digits and in ".5", but not in "Lv.5" or at the end of a sentence.
    [GeneratedRegex(@"[0-9]+(?:[.,][0-9]+)*|(?<![\w.])\.[0-9]+")]
    private static partial Regex Number();
}
