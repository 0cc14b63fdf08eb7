using Newtonsoft.Json;
using static Trov.Engine.ContentProblems;

namespace Trov.Engine;

/// <summary>Reads the short forms of content: names for assets and enumerations, "#RRGGBB" colours, [x, y] vectors, curves.</summary>
internal sealed class ContentConverter(AssetCatalog catalog) : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => HasShortForm(Nullable.GetUnderlyingType(objectType) ?? objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        objectType = Nullable.GetUnderlyingType(objectType) ?? objectType;
        string? text = reader.TokenType == JsonToken.String ? (string?)reader.Value : null;
        if (objectType.IsEnum)
        {
            return text is not null && Enum.IsDefined(objectType, text)
                ? Enum.Parse(objectType, text)
                : throw Expected($"one of {string.Join(", ", Enum.GetNames(objectType))}", reader);
        }

        if (objectType == typeof(Color))
        {
            return Color.TryParse(text, out Color color) ? color : throw Expected("a colour such as \"#ffc533\"", reader);
        }

        if (objectType == typeof(Curve))
        {
            return ReadCurve(reader, serializer);
        }

        if (objectType.IsValueType)
        {
            return ReadVector(reader, objectType, serializer);
        }

        if (reader.TokenType == JsonToken.StartObject && objectType.IsAssignableTo(typeof(Asset)))
        {
            object asset = Activator.CreateInstance(objectType)!;
            serializer.Populate(reader, asset);
            return asset;
        }

        object? found = text is null ? null
            : objectType.IsAssignableTo(typeof(AssetReference)) ? Activator.CreateInstance(objectType, text)
            : catalog.Find(objectType, text);
        string kind = objectType.IsGenericType ? $"{objectType.GenericTypeArguments[0].Name} {objectType.BaseType!.Name}" : objectType.Name;
        return found ?? throw Expected($"the name of a known {kind}", reader);
    }

    private static bool HasShortForm(Type objectType) =>
        objectType.IsEnum || objectType == typeof(Color) || objectType == typeof(Sprite) || objectType == typeof(Curve)
        || objectType == typeof(Vector2) || objectType == typeof(Vector3) || objectType == typeof(Vector2Int)
        || objectType.IsAssignableTo(typeof(Asset)) || objectType.IsAssignableTo(typeof(Template))
        || objectType.IsAssignableTo(typeof(AssetReference));

    private static object ReadVector(JsonReader reader, Type type, JsonSerializer serializer) =>
        (reader.TokenType == JsonToken.StartArray ? serializer.Deserialize<float[]>(reader) : null) switch
        {
            [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
            [var x, var y] when type == typeof(Vector2Int) && float.IsInteger(x) && float.IsInteger(y) => new Vector2Int((int)x, (int)y),
            [var x, var y, var z] when type == typeof(Vector3) => (object)new Vector3(x, y, z),
            _ => throw Expected(type == typeof(Vector3) ? "[x, y, z]" : "[x, y]", reader),
        };

    private static Curve ReadCurve(JsonReader reader, JsonSerializer serializer)
    {
        Vector2[] keys = (reader.TokenType == JsonToken.StartArray ? serializer.Deserialize<Vector2[]>(reader) : null) ?? [];
        return keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.X < pair.Second.X)
            ? Curve.Linear([.. keys.Select(key => (key.X, key.Y))])
            : throw Expected("[time, value] keys in rising order of time", reader);
    }
}
