using Newtonsoft.Json;

namespace Trov.Engine;

/// <summary>Reads the content's JSON files, and turns whatever is wrong with one into a message for its author.</summary>
internal sealed class ContentReader(AssetCatalog catalog)
{
    private JsonSerializer Serializer => field ??= new JsonSerializer
    {
        ContractResolver = ContentContracts.Shared,
        MissingMemberHandling = MissingMemberHandling.Error,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new ContentConverter(catalog) },
    };

    public T Read<T>(string file)
    {
        string path = Path.Combine(catalog.Folder, file);
        if (!File.Exists(path))
        {
            throw new ContentException(file, "", "expected this file to exist.");
        }

        using var reader = new JsonTextReader(File.OpenText(path)) { DateParseHandling = DateParseHandling.None };
        try
        {
            T value = Serializer.Deserialize<T>(reader) ?? throw new JsonException("expected a JSON value.");
            return reader.Read() ? throw new JsonException("expected the file to end here.") : value;
        }
        catch (JsonException exception)
        {
            string problem = exception.Message.Split(" Path '")[0];
            throw new ContentException(file, reader.Path, $"{problem} (line {reader.LineNumber})");
        }
    }
}
