using Newtonsoft.Json;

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
}
