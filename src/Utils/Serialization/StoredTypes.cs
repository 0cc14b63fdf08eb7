using System.Collections.Frozen;
using System.Reflection;
using System.Reflection.Metadata;

namespace Trov.Utils;

/// <summary>
/// The types that stored text may name: primitives, strings, our own plain records and collections of them. Anyone can
/// edit a saved file, so a name in one is never handed to the runtime's own lookup.
/// </summary>
internal static class StoredTypes
{
    private const string OwnAssemblyPrefix = "Trov.";

    /// <summary>Not data: making one puts something live into the running app, or starts another.</summary>
    private static readonly Type[] Live = [typeof(Entity), typeof(Template), typeof(Tween), typeof(App)];

    private static readonly FrozenDictionary<string, Type> Standard = new[]
    {
        typeof(bool), typeof(char), typeof(string), typeof(float), typeof(double), typeof(decimal),
        typeof(sbyte), typeof(byte), typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long), typeof(ulong),
        typeof(Nullable<>), typeof(List<>), typeof(LinkedList<>), typeof(Queue<>), typeof(HashSet<>), typeof(SortedSet<>),
        typeof(Dictionary<,>), typeof(SortedDictionary<,>), typeof(SortedList<,>),
    }.ToFrozenDictionary(type => type.FullName!);

    /// <summary>The type of that full name, or null when it is unknown or not allowed.</summary>
    public static Type? Find(string? fullName)
    {
        try
        {
            return TypeName.TryParse(fullName, out TypeName? name) && Find(name) is { ContainsGenericParameters: false } type ? type : null;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or TypeLoadException)
        {
            // Allowed parts can still add up to no type at all, such as a list of two kinds of element.
            return null;
        }
    }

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

        return name.IsSimple ? Standard.GetValueOrDefault(name.FullName) ?? FindOwn(name.FullName) : null;
    }

    private static Type? FindOwn(string fullName) => AppDomain.CurrentDomain.GetAssemblies()
        .Where(IsOwn)
        .Select(assembly => assembly.GetType(fullName))
        .FirstOrDefault(type => type is not null && !Array.Exists(Live, type.IsAssignableTo));

    private static bool IsOwn(Assembly assembly) =>
        assembly.FullName?.StartsWith(OwnAssemblyPrefix, StringComparison.Ordinal) == true;
}
