using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.Engine;

/// <summary>Reads the content's JSON files, and turns whatever is wrong with one into a message for its author.</summary>
internal sealed class ContentReader(AssetCatalog catalog)
{
    public T Read<T>(string file)
    {
        string path = Path.Combine(catalog.Folder, file);
        if (!File.Exists(path))
        {
            throw new ContentException(file, "", "expected this file to exist.");
        }

        var serializer = new JsonSerializer
        {
            ContractResolver = ContentContracts.Shared,
            MissingMemberHandling = MissingMemberHandling.Error,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            Converters = { new ContentConverter(catalog), new ScalarConverter() },
        };
        object? beingFilled = null;
        serializer.Error += (_, error) => beingFilled ??= error.CurrentObject;

        using var reader = new ContentTokens(File.OpenText(path)) { DateParseHandling = DateParseHandling.None };
        try
        {
            T value = serializer.Deserialize<T>(reader) ?? throw new JsonException("expected a JSON value.");
            return reader.Read() ? throw new JsonException("expected the file to end here.") : value;
        }
        catch (JsonException exception)
        {
            throw new ContentException(file, reader.Path, $"{ContentProblems.Describe(exception, beingFilled)} (line {reader.LineNumber})");
        }
    }

    /// <summary>
    /// The line that a JSON path of a file stands on, or that of the nearest enclosing value that the file spells out, since a
    /// rule may be broken by a field that was left to its default. None when the file cannot be read or the path is not JSON's.
    /// </summary>
    public int? LineOf(string file, string jsonPath)
    {
        string path = Path.Combine(catalog.Folder, file);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var reader = new JsonTextReader(File.OpenText(path));
            JToken root = JToken.Load(reader, new JsonLoadSettings { CommentHandling = CommentHandling.Ignore });
            for (string at = jsonPath; ; at = Parent(at))
            {
                if ((at.Length == 0 ? root : root.SelectToken(at)) is IJsonLineInfo found && found.HasLineInfo())
                {
                    return found.LineNumber;
                }

                if (at.Length == 0)
                {
                    return null;
                }
            }
        }
        catch (JsonException)
        {
            return null;
        }

        static string Parent(string at) => at[..Math.Max(0, Math.Max(at.LastIndexOf('.'), at.LastIndexOf('[')))];
    }
}
