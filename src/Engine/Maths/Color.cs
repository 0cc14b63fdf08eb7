/*
 * Immutable colour values for blending, tinting and parsing from text; parsing hands its six
 * colour digits to the same unpacking that code constants use, so both give equal channels.
 */
using System.Globalization;

namespace Trov.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    /// <summary>
    /// Alpha multiplies too, so two half-transparent colours give 0.25; white changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or one of the names white, black, red and green.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Names match in lower case only. With eight digits the last two are alpha: "#FF000080"
        // shifts down to 0xFF0000, and 0x80 becomes 128 / 255, about 0.5.
        Color? parsed = text switch
        {
            "white" => White,
            "black" => Black,
            "red" => Red,
            "green" => Green,
            ['#', .. var digits] when digits.Length is 6 or 8
                && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value) =>
                digits.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 0xff) / 255f),
            _ => null,
        };
        // On failure this is the struct's default, with alpha 0 rather than the constructor's 1.
        color = parsed.GetValueOrDefault();
        return parsed.HasValue;
    }

    /// <summary>
    /// Nothing clamps t, so values outside 0 to 1 extrapolate.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
