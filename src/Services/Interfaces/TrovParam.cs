/*
 * Carries one value in one of three nullable fields, chosen by the implicit conversion that built
 * it, so a reader looks for the field that is not null. A null text, like a default TrovParam,
 * leaves all three null.
 */
namespace Trov.Common.Interfaces;

/// <summary>The value of one analytics parameter: a whole number, a fraction or a text.</summary>
public readonly struct TrovParam
{
    public readonly long? longVal;
    public readonly double? doubleVal;
    public readonly string? stringVal;

    private TrovParam(long? whole = null, double? fraction = null, string? text = null) =>
        (longVal, doubleVal, stringVal) = (whole, fraction, text);

    /// <summary>
    /// An int also lands here, since long is the closest match; a float goes to the double
    /// conversion.
    /// </summary>
    public static implicit operator TrovParam(long value) => new(whole: value);

    public static implicit operator TrovParam(double value) => new(fraction: value);

    /// <summary>
    /// Rounds to the nearest double, so digits beyond about 15 may be lost.
    /// </summary>
    public static implicit operator TrovParam(decimal value) => new(fraction: (double)value);

    public static implicit operator TrovParam(string? value) => new(text: value);
}
