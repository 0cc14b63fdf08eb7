using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Trov.Utils;

/// <summary>Wraps a value so that it comes back from JSON as its own type, if that is one of <see cref="StoredTypes"/>.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class DynamicSerializedObject
{
    [JsonProperty]
    private string? _t;

    [JsonProperty(TypeNameHandling = TypeNameHandling.None)]
    private object? o;

    public bool HasValue => o is not null;

    [return: NotNullIfNotNull(nameof(obj))]
    public static DynamicSerializedObject? FromObject(object? obj) =>
        obj is null ? null : new DynamicSerializedObject { o = obj, _t = obj.GetType().FullName };

    /// <exception cref="InvalidCastException">There is no value, or it is of another type.</exception>
    public T GetValue<T>() =>
        o is T value ? value : throw new InvalidCastException($"The stored value is not a {typeof(T).Name}.");

    public void SetValue(object? value) => o = value;

    [OnSerializing]
    private void OnSerializing(StreamingContext context) => _t = o?.GetType().FullName ?? _t;

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        if (o is null)
        {
            return;
        }

        string json = JsonConvert.SerializeObject(o);
        o = null;
        if (StoredTypes.Find(_t) is { } type)
        {
            o = StoredJson.Read(json, type);
        }
        else
        {
            Log.Error($"[PREFS] A stored value names the type \"{_t}\", which is unknown or may not be read.");
        }
    }
}
