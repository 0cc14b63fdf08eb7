using Newtonsoft.Json;

namespace Trov.Utils;

/// <summary>Writes an asset reference as its identifier alone, and reads it back.</summary>
public class AssetReferenceJsonConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue((value as AssetReference)?.AssetGuid);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        serializer.Deserialize<string>(reader) is { } guid ? Activator.CreateInstance(objectType, guid) : null;

    public override bool CanConvert(Type objectType) => objectType.IsAssignableTo(typeof(AssetReference));
}
