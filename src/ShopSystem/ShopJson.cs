using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Trov.Systems.Shop;

/// <summary>
/// Reads JSON from outside the game's content: the remote shop and the stored purchase log. An absent or null member keeps
/// its default, an unknown one is skipped, and a type name is never followed.
/// </summary>
internal static class ShopJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        ContractResolver = new ListsWithoutGaps(),
        Converters = { new ColorFromChannels() },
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
}
