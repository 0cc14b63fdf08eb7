/*
 * Turns the short JSON forms of content into objects, choosing by the wanted type and then by the
 * token found. CanConvert claims the types, and ReadJson branches on them in an order that
 * matters, as later branches rely on earlier ones having returned. Names are looked up in the
 * catalogue, which may first read the file that lists them, so one read can start another. What
 * does not fit is thrown with what was expected, and NotAName adds the nearest known names.
 */
using Newtonsoft.Json;
using static Trov.Engine.ContentProblems;

namespace Trov.Engine;

/// <summary>Reads the short forms of content: names for assets and enumerations, "#RRGGBB" colours, [x, y] vectors, curves.</summary>
internal sealed class ContentConverter(AssetCatalog catalog) : JsonConverter
{
    /// <summary>A list this short is given whole when a name is not on it.</summary>
    private const int FewNames = 8;

    public override bool CanWrite => false;

    /// <summary>
    /// Nullable is unwrapped here and again in ReadJson, so an optional colour or vector takes the
    /// same short form as a plain one.
    /// </summary>
    public override bool CanConvert(Type objectType) => HasShortForm(Nullable.GetUnderlyingType(objectType) ?? objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        objectType = Nullable.GetUnderlyingType(objectType) ?? objectType;
        string? text = reader.TokenType == JsonToken.String ? (string?)reader.Value : null;
        if (objectType.IsEnum)
        {
            // IsDefined comes first because Enum.Parse alone would also accept numbers in quotes
            // and comma-separated lists. It also compares case, so "turnx" is no Channel.
            return text is not null && Enum.IsDefined(objectType, text) ? Enum.Parse(objectType, text) : throw NotAName(objectType, reader);
        }

        if (objectType == typeof(Color))
        {
            return Color.TryParse(text, out Color color) ? color : throw Expected("a colour such as \"#ffc533\"", reader);
        }

        if (objectType == typeof(Curve))
        {
            return ReadCurve(reader, serializer);
        }

        // Enumerations are value types too and have returned above; one that got here would be
        // read as a vector.
        if (objectType.IsValueType)
        {
            return ReadVector(reader, objectType, serializer);
        }

        if (reader.TokenType == JsonToken.StartObject && objectType.IsAssignableTo(typeof(Asset)))
        {
            object asset = Activator.CreateInstance(objectType)!;
            // Populate fills the given instance by its contract. Deserializing the same type would
            // pick this converter again and recurse without end. Name is not read from the JSON,
            // so it stays empty unless AddFile sets it afterwards.
            serializer.Populate(reader, asset);
            return asset;
        }

        // A reference is made from the text without a lookup, so an unknown identifier goes
        // unnoticed here. Anything else must be found in the catalogue.
        object? found = text is null ? null
            : objectType.IsAssignableTo(typeof(AssetReference)) ? Activator.CreateInstance(objectType, text)
            : catalog.Find(objectType, text);
        return found ?? throw NotAName(objectType, reader);
    }

    /// <summary>What a name had to be, with the few known names nearest to the one found, since a list may run to hundreds.</summary>
    private JsonSerializationException NotAName(Type type, JsonReader reader)
    {
        // Channel has nine names, one too many for this, so "TurnW" gets "one of the 9 names of
        // Channel" and the nearest: TurnX, TurnY, TurnZ.
        if (type.IsEnum && Enum.GetNames(type) is { Length: <= FewNames } names)
        {
            return Expected($"one of {string.Join(", ", names)}", reader);
        }

        // A generic type's own name ends in a backtick and a number, so the message joins the
        // argument's name and the base type's: "AudioClip AssetReference" for a reference to an
        // AudioClip.
        string kind = type.IsGenericType ? $"{type.GenericTypeArguments[0].Name} {type.BaseType!.Name}" : type.Name;
        (string expected, List<string> known) = type switch
        {
            _ when type.IsEnum => ($"one of the {Enum.GetNames(type).Length} names of {type.Name}", [.. Enum.GetNames(type)]),
            _ when type == typeof(Sprite) => ("the name of a picture: its path under art/, without .svg", catalog.PictureNames()),
            _ when type.IsAssignableTo(typeof(Template)) =>
                ($"the name of a template{(type.IsGenericType ? $" of {type.GenericTypeArguments[0].Name}" : "")} that the code builds "
                    + "(a new one needs code)", catalog.NamesOf(type)),
            _ => ($"the name of a known {kind}", catalog.NamesOf(type)),
        };
        string? text = reader.Value as string;
        // A token that is not text, such as a number or a bracket, has no spelling to compare, so
        // no names are suggested.
        List<string> nearest = text is null ? [] : Nearest(text, known);
        string hint = nearest.Count == 0 ? "" : $" The nearest {(nearest.Count == 1 ? "is" : "are")} {string.Join(", ", nearest)}.";
        return new JsonSerializationException(Expected(expected, reader).Message + hint);
    }

    private static bool HasShortForm(Type objectType) =>
        objectType.IsEnum || objectType == typeof(Color) || objectType == typeof(Sprite) || objectType == typeof(Curve)
        || objectType == typeof(Vector2) || objectType == typeof(Vector3) || objectType == typeof(Vector2Int)
        || objectType.IsAssignableTo(typeof(Asset)) || objectType.IsAssignableTo(typeof(Template))
        || objectType.IsAssignableTo(typeof(AssetReference));

    /// <summary>
    /// A token that opens no list becomes null and falls to the last arm, as do lists of the wrong
    /// length and fractions for a Vector2Int, such as [1.5, 2]. The cast to object makes object the
    /// type of the switch, so each arm keeps its own vector type.
    /// </summary>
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
        // Each key is itself read as an [x, y] vector, with time as X. A value that is no list
        // becomes an empty one and is refused with it below.
        Vector2[] keys = (reader.TokenType == JsonToken.StartArray ? serializer.Deserialize<Vector2[]>(reader) : null) ?? [];
        // Times must rise strictly, so keys at 0, 0.5 and 0.5 are refused. A single key forms no
        // pairs and passes.
        return keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.X < pair.Second.X)
            ? Curve.Linear([.. keys.Select(key => (key.X, key.Y))])
            : throw Expected("[time, value] keys in rising order of time", reader);
    }
}
