using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.Utils;

/// <summary>
/// Wraps a value so that it comes back from JSON as its own type, if that is one of <see cref="StoredTypes"/>. The value is
/// read straight from the text as that type, whatever the settings of whoever reads the wrapper, so a decimal keeps all its
/// digits and a text that looks like a date stays the text it was.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
[JsonConverter(typeof(Reader))]
public class DynamicSerializedObject
{
    private const string TypeMember = nameof(_t);
    private const string ValueMember = nameof(o);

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

    /// <summary>A value that could not be read back is refused now, when saving can still say so, rather than lost later.</summary>
    [OnSerializing]
    private void OnSerializing(StreamingContext context)
    {
        _t = o?.GetType().FullName ?? _t;
        if (o is not null && StoredTypes.Find(_t) is null)
        {
            throw new JsonSerializationException($"A {_t} cannot be read back from saved text: only plain data can.");
        }
    }

    /// <summary>Reads the value that the reader comes to next, as the type that the wrapper names.</summary>
    private void ReadValue(JsonReader reader)
    {
        if (StoredTypes.Find(_t) is not { } type)
        {
            reader.Read();
            reader.Skip();
            Log.Error($"[PREFS] A stored value names the type \"{_t}\", which is unknown or may not be read.");
        }
        else
        {
            ReadFirstToken(reader, Nullable.GetUnderlyingType(type) ?? type);
            o = reader.TokenType == JsonToken.Null ? null : StoredJson.Serializer.Deserialize(reader, type);
        }
    }

    /// <summary>
    /// Reads the value's first token as its type, as the serializer does for a member. Read in general, a number would
    /// become a double and a text could become a date, whatever reader the wrapper is read with.
    /// </summary>
    private static void ReadFirstToken(JsonReader reader, Type type)
    {
        if (type == typeof(decimal))
        {
            reader.ReadAsDecimal();
        }
        else if (type == typeof(string))
        {
            reader.ReadAsString();
        }
        else if (type == typeof(DateTime))
        {
            reader.ReadAsDateTime();
        }
        else if (type == typeof(DateTimeOffset))
        {
            reader.ReadAsDateTimeOffset();
        }
        else
        {
            ReadWithoutDates(reader, static reader => reader.Read());
        }
    }

    private static T ReadWithoutDates<T>(JsonReader reader, Func<JsonReader, T> read)
    {
        DateParseHandling dates = reader.DateParseHandling;
        reader.DateParseHandling = DateParseHandling.None;
        try
        {
            return read(reader);
        }
        finally
        {
            reader.DateParseHandling = dates;
        }
    }

    /// <summary>Reads the type's name first, and then the value as that type, so that no generic JSON stands in between.</summary>
    private sealed class Reader : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => objectType.IsAssignableTo(typeof(DynamicSerializedObject));

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            if (reader.TokenType == JsonToken.Null)
            {
                return null;
            }

            if (reader.TokenType != JsonToken.StartObject)
            {
                throw new JsonSerializationException($"Expected a wrapped value at {reader.Path}.");
            }

            var wrapper = existingValue as DynamicSerializedObject
                ?? (DynamicSerializedObject)Activator.CreateInstance(objectType, nonPublic: true)!;
            (wrapper._t, wrapper.o) = (null, null);
            JToken? early = null;
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                string member = (string)reader.Value!;
                if (member == TypeMember)
                {
                    wrapper._t = reader.ReadAsString();
                }
                else if (member == ValueMember && wrapper._t is null)
                {
                    // Written by hand, perhaps, with the value before its type: it waits, with its dates kept as text.
                    early = ReadWithoutDates(reader, static reader => reader.Read() ? JToken.ReadFrom(reader) : null);
                }
                else if (member == ValueMember)
                {
                    wrapper.ReadValue(reader);
                }
                else
                {
                    reader.Read();
                    reader.Skip();
                }
            }

            if (early is not null)
            {
                using JsonReader waited = early.CreateReader();
                wrapper.ReadValue(waited);
            }

            return wrapper;
        }
    }
}
