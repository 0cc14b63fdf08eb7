using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Trov.Utils;

/// <summary>
/// Reads saved JSON back as it was written. Type names embedded in the text are skipped, never followed, dates stay the text
/// they were, and nothing live is made, at any depth.
/// </summary>
internal static class StoredJson
{
    /// <summary>The JSON library's own limit, which stops a hand-edited file from nesting the reader into a stack overflow.</summary>
    public const int MaxDepth = 64;

    private static readonly JsonSerializerSettings Settings = new()
    {
        MaxDepth = MaxDepth,
        TypeNameHandling = TypeNameHandling.None,
        DateParseHandling = DateParseHandling.None,
        ContractResolver = new ReplacingResolver(),
    };

    /// <summary>Reads a value from a reader that another serializer may own, with these settings all the same.</summary>
    public static JsonSerializer Serializer { get; } = JsonSerializer.Create(Settings);

    public static IContractResolver Contracts => Settings.ContractResolver!;

    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    public static object? Read(string json, Type type) => JsonConvert.DeserializeObject(json, type, Settings);

    /// <summary>Without this a list that starts with items would have the saved ones appended, and grow at each load.</summary>
    private sealed class ReplacingResolver : DefaultContractResolver
    {
        protected override JsonContract CreateContract(Type objectType) =>
            StoredTypes.IsLive(objectType)
                ? throw new JsonSerializationException($"A {objectType.FullName} is not data, and is never read from saved text.")
                : base.CreateContract(objectType);

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            JsonProperty property = base.CreateProperty(member, memberSerialization);
            if (property.Writable)
            {
                property.ObjectCreationHandling ??= ObjectCreationHandling.Replace;
            }

            return property;
        }
    }
}
