using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Trov.Utils;

/// <summary>
/// Writes a value for saving, with type names on every object, and only when <see cref="StoredJson"/> can read all of it
/// back: the reader follows no type name, turns keys back from text only for plain keys, and goes no deeper than its limit.
/// </summary>
internal static class StoredJsonWriter
{
    private static readonly JsonSerializerSettings WithTypeNames = new() { TypeNameHandling = TypeNameHandling.All };

    /// <summary>Shared, so that each type is judged once.</summary>
    private static readonly PlainKeysResolver PlainKeys = new();

    /// <exception cref="JsonSerializationException">Some of the value would not come back as it is; the message says why.</exception>
    public static string Write<T>(T value)
    {
        RefuseWhatComesBackChanged(value);
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new DepthLimitedWriter(text))
        {
            JsonSerializer.Create(WithTypeNames).Serialize(writer, value, typeof(T));
        }

        return text.ToString();
    }

    /// <summary>
    /// The JSON library names a type exactly where the type it would make from the declared one differs from the value's own:
    /// an interface, an abstract class or a subclass. The reader then makes the declared one, or fails, so no name may be
    /// needed.
    /// </summary>
    private static void RefuseWhatComesBackChanged<T>(T value)
    {
        using var writer = new JsonTextWriter(TextWriter.Null);
        var settings = new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.Auto,
            ContractResolver = PlainKeys,
            SerializationBinder = new RefusingBinder(writer),
        };
        JsonSerializer.Create(settings).Serialize(writer, value, typeof(T));
    }

    private sealed class RefusingBinder(JsonWriter writer) : ISerializationBinder
    {
        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            throw new JsonSerializationException(
                $"The {serializedType.Name} at \"{writer.Path}\" is held where another type is declared, and would come back as that type or not at all.");

        public Type BindToType(string? assemblyName, string typeName) => throw new NotSupportedException();
    }

    /// <summary>Any other key is written as its display text, such as "&lt;1, 2&gt;" for a vector, which no reader turns back.</summary>
    private sealed class PlainKeysResolver : DefaultContractResolver
    {
        protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
        {
            JsonDictionaryContract contract = base.CreateDictionaryContract(objectType);
            Type key = contract.DictionaryKeyType ?? typeof(object);
            return ResolveContract(key) is JsonPrimitiveContract
                ? contract
                : throw new JsonSerializationException($"A dictionary keyed by {key.Name} would have its keys written as display text, which is not read back.");
        }
    }

    private sealed class DepthLimitedWriter(TextWriter text) : JsonTextWriter(text)
    {
        public override void WriteStartObject()
        {
            base.WriteStartObject();
            RefuseTooDeep();
        }

        public override void WriteStartArray()
        {
            base.WriteStartArray();
            RefuseTooDeep();
        }

        public override void WriteStartConstructor(string name)
        {
            base.WriteStartConstructor(name);
            RefuseTooDeep();
        }

        private void RefuseTooDeep()
        {
            if (Top > StoredJson.MaxDepth)
            {
                throw new JsonSerializationException($"The value nests deeper than the {StoredJson.MaxDepth} levels that are read back.");
            }
        }
    }
}
