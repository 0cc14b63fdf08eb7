using System.Collections.Frozen;
using System.Numerics;
using System.Reflection;
using System.Reflection.Metadata;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Trov.Utils;

/// <summary>
/// The types that stored text may name: primitives, strings, plain values such as dates and vectors, enumerations, our own
/// plain records and collections of them. Anyone can edit a saved file, so a name in one is never handed to the runtime's
/// own lookup, and a type is admitted only when everything that reading it could build is admitted too: its members, the
/// parameters of its constructor, its elements and its generic arguments.
/// </summary>
internal static class StoredTypes
{
    private const string OwnAssemblyPrefix = "Trov.";

    /// <summary>Not data: making one puts something live into the running app, or starts another.</summary>
    private static readonly Type[] Live = [typeof(Entity), typeof(Template), typeof(Tween), typeof(App), typeof(Delegate)];

    private static readonly FrozenDictionary<string, Type> Standard = new[]
    {
        typeof(bool), typeof(char), typeof(string), typeof(float), typeof(double), typeof(decimal),
        typeof(sbyte), typeof(byte), typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long), typeof(ulong),
        typeof(DateTime), typeof(DateTimeOffset), typeof(DateOnly), typeof(TimeOnly), typeof(TimeSpan), typeof(Guid),
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion),
        typeof(Nullable<>), typeof(List<>), typeof(LinkedList<>), typeof(Queue<>), typeof(HashSet<>), typeof(SortedSet<>),
        typeof(Dictionary<,>), typeof(SortedDictionary<,>), typeof(SortedList<,>),
    }.ToFrozenDictionary(type => type.FullName!);

    private static readonly Assembly SystemAssembly = typeof(object).Assembly;

    /// <summary>The type of that full name, or null when it is unknown or not allowed.</summary>
    public static Type? Find(string? fullName)
    {
        try
        {
            return TypeName.TryParse(fullName, out TypeName? name) && Find(name) is { ContainsGenericParameters: false } type
                && IsData(type, [])
                ? type
                : null;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or TypeLoadException or JsonException)
        {
            // Allowed parts can still add up to no type at all, such as a list of two kinds of element.
            return null;
        }
    }

    public static bool IsLive(Type type) => Array.Exists(Live, type.IsAssignableTo);

    private static Type? Find(TypeName name)
    {
        if (name.IsArray)
        {
            Type? element = Find(name.GetElementType());
            return name.IsSZArray ? element?.MakeArrayType() : element?.MakeArrayType(name.GetArrayRank());
        }

        if (name.IsConstructedGenericType)
        {
            Type[] arguments = [.. name.GetGenericArguments().Select(Find).OfType<Type>()];
            return arguments.Length == name.GetGenericArguments().Length
                ? Find(name.GetGenericTypeDefinition())?.MakeGenericType(arguments)
                : null;
        }

        return name.IsSimple ? Standard.GetValueOrDefault(name.FullName) ?? FindOwn(name.FullName) ?? FindSystemEnum(name.FullName) : null;
    }

    private static Type? FindOwn(string fullName) => AppDomain.CurrentDomain.GetAssemblies()
        .Where(IsOwn)
        .Select(assembly => assembly.GetType(fullName))
        .FirstOrDefault(type => type is not null && !IsLive(type));

    private static Type? FindSystemEnum(string fullName) => SystemAssembly.GetType(fullName) is { IsEnum: true } type ? type : null;

    /// <summary>Whether reading the type builds only what is admitted. A type met again on the way is judged where first met.</summary>
    private static bool IsData(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
        {
            return true;
        }

        if (type.IsArray)
        {
            return IsData(type.GetElementType()!, seen);
        }

        if (type.IsConstructedGenericType)
        {
            return IsAdmitted(type.GetGenericTypeDefinition())
                && Array.TrueForAll(type.GetGenericArguments(), argument => IsData(argument, seen))
                && AreMembersData(type, seen);
        }

        return IsAdmitted(type) && AreMembersData(type, seen);
    }

    private static bool IsAdmitted(Type type) =>
        type.IsEnum || Standard.GetValueOrDefault(type.FullName ?? "") == type || (IsOwn(type.Assembly) && !IsLive(type));

    private static bool AreMembersData(Type type, HashSet<Type> seen) => StoredJson.Contracts.ResolveContract(type) switch
    {
        // A converter of ours decides for itself what it reads.
        { Converter: not null } => true,
        JsonPrimitiveContract or JsonStringContract => true,
        JsonArrayContract list => list.CollectionItemType is { } item && IsData(item, seen),
        JsonDictionaryContract map => map.DictionaryKeyType is { } key && map.DictionaryValueType is { } value
            && IsData(key, seen) && IsData(value, seen),
        JsonObjectContract record => record.Properties.Concat(record.CreatorParameters)
            .All(member => member.Ignored || member.Converter is not null || member.PropertyType is not { } memberType || IsData(memberType, seen)),
        _ => false,
    };

    private static bool IsOwn(Assembly assembly) =>
        assembly.FullName?.StartsWith(OwnAssemblyPrefix, StringComparison.Ordinal) == true;
}
