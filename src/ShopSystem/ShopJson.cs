using System.Collections;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Trov.Systems.Shop;

/// <summary>
/// Reads JSON from outside the game's content: the remote shop and the stored purchase log. An absent or null member keeps
/// its default, an unknown one is skipped, a type name is never followed, and an enumeration takes only its own values.
/// </summary>
internal static class ShopJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        ContractResolver = new ListsWithoutGaps(),
        Converters = { new ColorFromChannels(), new DefinedValues() },
    };

    /// <exception cref="JsonException">The text does not describe a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, Settings) ?? throw new JsonSerializationException("Expected a JSON object.");

    private sealed class ListsWithoutGaps : DefaultContractResolver
    {
        protected override JsonArrayContract CreateArrayContract(Type objectType)
        {
            JsonArrayContract contract = base.CreateArrayContract(objectType);
            contract.OnDeserializedCallbacks.Add(static (list, _) =>
            {
                if (((IList)list).Contains(null))
                {
                    throw new JsonSerializationException("Expected no null in a list.");
                }
            });
            return contract;
        }
    }

    private sealed class ColorFromChannels : JsonConverter<Color>
    {
        public override bool CanWrite => false;

        public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer) => throw new NotSupportedException();

        public override Color ReadJson(JsonReader reader, Type type, Color existing, bool hasExisting, JsonSerializer serializer)
        {
            Dictionary<string, float> channels = serializer.Deserialize<Dictionary<string, float>>(reader) ?? [];
            return new Color(Channel("r"), Channel("g"), Channel("b"), Channel("a"));

            float Channel(string name) => channels.GetValueOrDefault(name, 1);
        }
    }

    /// <summary>A number that names no value, such as a purchase method 7, would give a card without a price or a way to buy.</summary>
    private sealed class DefinedValues : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => objectType.IsEnum;

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            object? value = reader.Value switch
            {
                // Converting would wrap a number too large for the enumeration round to a value of it.
                long number when Enum.ToObject(objectType, number) is var converted
                    && Convert.ToInt64(converted, CultureInfo.InvariantCulture) == number => converted,
                string name when Enum.GetNames(objectType).Contains(name) => Enum.Parse(objectType, name),
                _ => null,
            };
            if (value is not null && Enum.IsDefined(objectType, value))
            {
                return value;
            }

            IEnumerable<string> known = Enum.GetValues(objectType).Cast<Enum>().Select(each => $"{each:D} ({each})");
            throw new JsonSerializationException(
                $"Expected a {objectType.Name} at {reader.Path}: {string.Join(", ", known)}; read {reader.Value ?? reader.TokenType}.");
        }
    }
}
