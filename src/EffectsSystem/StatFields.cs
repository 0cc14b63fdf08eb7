using System.Reflection;

namespace Trov.EffectsSystem;

/// <summary>Finds the stats of a holder among its fields.</summary>
internal static class StatFields
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly AppOrThreadLocal<Dictionary<Type, FieldInfo[]>> _statFieldMap = new(() => []);

    /// <summary>The stats by id, those of the holder's own type first. An empty field is given a new stat.</summary>
    public static OrderedDictionary<string, StatBase> CollectOwnerStats(IStatsHolder owner)
    {
        Type type = owner.GetType();
        if (!_statFieldMap.Value.TryGetValue(type, out FieldInfo[]? fields))
        {
            _statFieldMap.Value[type] = fields = Search(type);
        }

        var stats = new OrderedDictionary<string, StatBase>();
        foreach (FieldInfo field in fields)
        {
            if (field.GetValue(owner) is not StatBase stat)
            {
                stat = (StatBase)Activator.CreateInstance(field.FieldType)!;
                field.SetValue(owner, stat);
            }

            stats.Add(field.GetCustomAttribute<StatAttribute>()?.statId ?? field.Name, stat);
        }

        return stats;
    }

    // Reflection promises no order; metadata tokens follow the order of declaration.
    private static FieldInfo[] Search(Type? type) => type is null ? [] :
    [
        .. type.GetFields(DeclaredFields)
            .Where(field => field.FieldType.IsAssignableTo(typeof(StatBase)))
            .OrderBy(field => field.MetadataToken),
        .. Search(type.BaseType),
    ];
}
