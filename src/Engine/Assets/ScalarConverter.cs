/*
 * Reads whole numbers, fractions, switches and texts without the serializer's usual leniency, so a
 * quoted "5" is not taken for a number. ReadJson reduces the token to a double where it is
 * numeric, then matches that against the wanted type's code. Whatever does not fit is thrown
 * through Expected, which names what was found.
 */
using System.Globalization;
using Newtonsoft.Json;
using static Trov.Engine.ContentProblems;

namespace Trov.Engine;

/// <summary>Reads the content's numbers, switches and texts, each only as what it is, though a number may serve as a text.</summary>
internal sealed class ScalarConverter : JsonConverter
{
    public override bool CanWrite => false;

    /// <summary>
    /// An enumeration has the type code of its underlying number, so it must be excluded
    /// explicitly.
    /// </summary>
    public override bool CanConvert(Type objectType) =>
        !objectType.IsEnum
        && Code(objectType) is TypeCode.Int32 or TypeCode.Single or TypeCode.Double or TypeCode.Boolean or TypeCode.String;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        double? number = reader.Value switch { long whole => whole, double real => real, _ => null };
        // The range arm stands before the conversion to int, so 3000000000 is refused rather than
        // cast. 2.0 is read as 2, while 2.5 is refused. 1e39 is finite as a double but infinite as
        // a float, so only a double takes it.
        return (Code(objectType), number) switch
        {
            (TypeCode.Boolean, _) => reader.Value as bool? ?? throw Expected("true or false", reader),
            (TypeCode.String, _) => reader.Value as string ?? number?.ToString(CultureInfo.InvariantCulture)
                ?? throw Expected("a text in double quotes", reader),
            (TypeCode.Int32, < int.MinValue or > int.MaxValue) =>
                throw Expected(FormattableString.Invariant($"a whole number from {int.MinValue} to {int.MaxValue}"), reader),
            (TypeCode.Int32, { } value) when double.IsInteger(value) => (int)value,
            (TypeCode.Int32, _) => throw Expected("a whole number", reader),
            (TypeCode.Single, { } value) when float.IsFinite((float)value) => (float)value,
            (TypeCode.Double, { } value) when double.IsFinite(value) => (object)value,
            _ => throw Expected("a number", reader),
        };
    }

    /// <summary>
    /// Without unwrapping, a nullable number would have the code Object and not be recognised.
    /// </summary>
    private static TypeCode Code(Type type) => Type.GetTypeCode(Nullable.GetUnderlyingType(type) ?? type);
}
