namespace Trov.EffectsSystem;

/// <summary>
/// The tree of stat holders. An effect added for a holder modifies the matching stats of that holder and of all below it.
/// Wherever a holder may be null, null stands for the root.
/// </summary>
public static partial class EffectsSystem
{
    private static readonly AppOrThreadLocal<Dictionary<IStatsHolder, Context>> _contextMap =
        new(() => new(ReferenceEqualityComparer.Instance));

    private static readonly AppOrThreadLocal<Context> _rootContext = new(() => new Context(null, null));

    /// <summary>With <paramref name="applyImmediate"/> the holder also gets the effects already active above it.</summary>
    /// <exception cref="KeyNotFoundException">The parent is not registered.</exception>
    /// <exception cref="ArgumentException">The holder is registered already, or two of its stats share an id.</exception>
    public static void RegisterContext(IStatsHolder holder, IStatsHolder? parent, bool applyImmediate)
    {
        Context parentContext = parent is null ? _rootContext.Value : _contextMap.Value[parent];
        var context = new Context(parentContext, holder);
        _contextMap.Value.Add(holder, context);
        parentContext.AddSubContext(context);
        if (applyImmediate)
        {
            context.InitializeEffects(applyToChildren: true);
        }
    }

    /// <summary>Its stats keep their modifiers. Children that are kept stay registered, out of reach from above.</summary>
    public static void Unregister(IStatsHolder holder, bool keepChildren)
    {
        if (!_contextMap.Value.Remove(holder, out Context? context))
        {
            return;
        }

        context.parent?.RemoveSubContext(context);
        if (!keepChildren)
        {
            ForgetDescendants(context);
        }
    }

    public static void AddEffect(Effect e, IStatsHolder? owner) => Find(owner)?.AddNewEffect(e);

    public static void RemoveEffect(Effect e, IStatsHolder? owner) => Find(owner)?.RemoveEffect(e);

    /// <summary>Takes every effect off and forgets every holder.</summary>
    public static void Clear(bool unlinkStatEvents)
    {
        _rootContext.Value.ClearEffects(applyChildren: true, unlinkStatEvents);
        _contextMap.Value.Clear();
        _rootContext.Value = new Context(null, null);
    }

    /// <summary>Sets the level of the holder's own level stats; each ignores a level above its maximum.</summary>
    public static void SetLevel(IStatsHolder owner, int level)
    {
        foreach (LevelStat stat in Find(owner)?.GetStats().OfType<LevelStat>() ?? [])
        {
            stat.Level = level;
        }
    }

    private static Context? Find(IStatsHolder? owner) =>
        owner is null ? _rootContext.Value : _contextMap.Value.GetValueOrDefault(owner);

    private static void ForgetDescendants(Context context)
    {
        foreach (Context child in context.subContexts)
        {
            _contextMap.Value.Remove(child.owner!);
            ForgetDescendants(child);
        }
    }
}
