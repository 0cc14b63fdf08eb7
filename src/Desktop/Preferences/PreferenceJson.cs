using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Trov.Desktop;

/// <summary>Preferences as one flat JSON object. A float always has a point or an exponent, which tells it from an integer.</summary>
internal static class PreferenceJson
{
    /// <summary>JSON has no word for infinity, but a number this large reads back as it.</summary>
    private const string Infinity = "1e999";

    /// <summary>Many values are JSON themselves, and would be unreadable with every quotation mark as a number.</summary>
    private static readonly JsonWriterOptions Format = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <exception cref="JsonException">The text is not such an object.</exception>
    public static Dictionary<string, object> Read(Stream text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var entries = new Dictionary<string, object>();
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                entries[entry.Name] = entry.Value.ValueKind switch
                {
                    JsonValueKind.String => entry.Value.GetString()!,
                    JsonValueKind.Number when entry.Value.TryGetInt32(out int whole) => whole,
                    JsonValueKind.Number => float.Parse(entry.Value.GetRawText(), CultureInfo.InvariantCulture),
                    _ => throw new JsonException($"\"{entry.Name}\" is neither a number nor a string."),
                };
            }

            return entries;
        }
        catch (InvalidOperationException exception)
        {
            throw new JsonException(exception.Message);
        }
    }

    public static byte[] Write(IReadOnlyDictionary<string, object> entries)
    {
        using var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text, Format))
        {
            writer.WriteStartObject();
            foreach ((string key, object value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                switch (value)
                {
                    case string words:
                        writer.WriteString(key, words);
                        break;
                    case int whole:
                        writer.WriteNumber(key, whole);
                        break;
                    case float number when !float.IsNaN(number):
                        writer.WritePropertyName(key);
                        writer.WriteRawValue(Spell(number));
                        break;
                }
            }

            writer.WriteEndObject();
        }

        return text.ToArray();
    }

    private static string Spell(float number)
    {
        if (float.IsInfinity(number))
        {
            return number < 0 ? "-" + Infinity : Infinity;
        }

        string digits = number.ToString(CultureInfo.InvariantCulture);
        return digits.AsSpan().ContainsAny('.', 'E') ? digits : digits + ".0";
    }
}
