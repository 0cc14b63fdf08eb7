/*
 * Words the messages for content that fails to read. The converters call Expected when they meet a
 * wrong token, while ContentReader passes whatever the serializer threw to Describe, which
 * recognises the library's messages by their opening words and rewrites them. Messages already
 * worded by this code match none of those openings and pass through unchanged. Describe therefore
 * depends on the library's English wording and on where it puts its quotes.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Trov.Engine;

/// <summary>Says what is wrong with content in its author's terms. The serializer's own messages speak of types and contracts.</summary>
internal static class ContentProblems
{
    private const string ExpectedList = "expected a list in [ ].";
    private const string ExpectedFields = "expected fields in { }.";

    /// <summary>
    /// Brackets and null carry no value, so only the expectation is named for them. Invariant
    /// formatting keeps the decimal point in numbers.
    /// </summary>
    public static JsonSerializationException Expected(string what, JsonReader reader) =>
        new(reader.Value is null ? $"expected {what}." : FormattableString.Invariant($"expected {what}, but found \"{reader.Value}\"."));

    /// <summary>The few names closest in spelling to one that is not known, closest first, ignoring case.</summary>
    public static List<string> Nearest(string found, IEnumerable<string> names, int count = 3) =>
        [.. names.Distinct().OrderBy(name => Distance(found.ToUpperInvariant(), name.ToUpperInvariant())).ThenBy(name => name, StringComparer.Ordinal)
            .Take(count)];

    /// <param name="exception">What reading threw.</param>
    /// <param name="beingFilled">The innermost record that was being read.</param>
    public static string Describe(JsonException exception, object? beingFilled)
    {
        // The library ends its messages with the path and line, which ContentReader states itself.
        // The cut must come before the split at quotes, or quoted[^2] would pick the path instead
        // of the type.
        string message = exception.Message.Split(" Path '")[0];
        string[] quoted = message.Split('\'');
        // In "Could not find member 'A' on object of type 'B'." quoted[1] is A and quoted[^2] is
        // B. Order matters: the arm for a null value must precede the general one for a required
        // property, and the specific syntax errors must precede the one for JsonReaderException.
        return message switch
        {
            _ when Says("Could not find member") => DescribeUnknownField(quoted[1], quoted[^2], beingFilled?.GetType()),
            _ when Says("Required property") && quoted[^1].Contains("null", StringComparison.Ordinal) =>
                $"expected a value for \"{quoted[1]}\", not null.",
            _ when Says("Required property") => $"expected the field \"{quoted[1]}\".",
            _ when Says("Cannot deserialize the current JSON object") => ExpectedList,
            _ when Says("Cannot deserialize the current JSON array") => ExpectedFields,
            _ when Says("Error converting value") && IsList(quoted[^2]) => ExpectedList,
            _ when Says("Error converting value") => ExpectedFields,
            _ when Says("Unexpected end") => "expected a closing bracket before the file ends.",
            _ when Says("Additional text") => "expected the file to end here.",
            _ when exception is JsonReaderException => $"expected valid JSON. {message}",
            _ => message,
        };

        bool Says(string opening) => message.StartsWith(opening, StringComparison.Ordinal);
    }

    /// <summary>The fewest letters to add, remove or change to turn one text into the other.</summary>
    private static int Distance(string from, string to)
    {
        // One row of the edit-distance table, reused: after round i, row[j] is the distance from
        // the first i letters of `from` to the first j of `to`. From "AB" to "B" it goes [0, 1],
        // [1, 1], [2, 1], so the answer is 1.
        int[] row = [.. Enumerable.Range(0, to.Length + 1)];
        for (int i = 1; i <= from.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= to.Length; j++)
            {
                // The old row[j] is the next column's diagonal, so it is kept before being
                // overwritten.
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (from[i - 1] == to[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }

        return row[to.Length];
    }

    /// <summary>
    /// Takes arrays and generic types with one parameter, such as List`1[System.String], for lists.
    /// A dictionary ends in `2 before its bracket and so counts as fields.
    /// </summary>
    private static bool IsList(string typeName) =>
        typeName.EndsWith("[]", StringComparison.Ordinal) || typeName.Split('[')[0].EndsWith("`1", StringComparison.Ordinal);

    private static string DescribeUnknownField(string field, string recordName, Type? record)
    {
        // The fields are listed only if the record being filled bears the name in the message;
        // otherwise they could belong to another record. Ignored members, such as an asset's Name,
        // are left out.
        string[] known = record?.Name == recordName && ContentContracts.Shared.ResolveContract(record) is JsonObjectContract contract
            ? [.. contract.Properties.Where(each => each is { Writable: true, Ignored: false }).Select(each => each.PropertyName!)]
            : [];
        return known.Length > 0
            ? $"expected one of the fields {string.Join(", ", known)}, but found \"{field}\"."
            : $"expected no field \"{field}\" here.";
    }
}
