using System.Buffers;

namespace Trov.EffectsSystem;

public static partial class EffectsSystem
{
    /// <summary>A holder's place in the tree, with its stats and the effects that were added for it.</summary>
    public class Context(Context? parent, IStatsHolder? owner)
    {
        public readonly Context? parent = parent;
        public readonly IStatsHolder? owner = owner;
        public readonly List<Context> subContexts = [];

        private readonly List<Effect> _activeEffects = [];
        private readonly OrderedDictionary<string, StatBase> _ownerStats =
            owner is null ? [] : StatFields.CollectOwnerStats(owner);

        public void AddSubContext(Context c) => subContexts.Add(c);

        public bool RemoveSubContext(Context c) => subContexts.Remove(c);

        /// <summary>Applies the effects that are active here and above, for a holder that arrives after them.</summary>
        public void InitializeEffects(bool applyToChildren)
        {
            foreach (Effect effect in GetAllEffects())
            {
                ApplyEffect(effect, applyToChildren);
            }
        }

        public void AddNewEffect(Effect e)
        {
            if (!_activeEffects.Contains(e))
            {
                _activeEffects.Add(e);
                ApplyEffect(e, applyToChildren: true);
            }
        }

        public void RemoveEffect(Effect e)
        {
            if (_activeEffects.Remove(e))
            {
                DiscardEffect(e, applyToChildren: true);
            }
        }

        public void ClearEffects(bool applyChildren, bool unlinkStatEvents)
        {
            if (unlinkStatEvents)
            {
                foreach (StatBase stat in GetStats())
                {
                    stat.UnlinkEvents();
                }
            }

            // A listener told of a discarded effect may add or remove effects here, and each that is active then goes too.
            while (_activeEffects.Count > 0)
            {
                Effect effect = _activeEffects[0];
                _activeEffects.RemoveAt(0);
                DiscardEffect(effect, applyChildren);
            }

            if (applyChildren)
            {
                ForEachChild(unlinkStatEvents, static (child, unlink) => child.ClearEffects(applyChildren: true, unlink));
            }
        }

        public IReadOnlyCollection<StatBase> GetStats() => _ownerStats.Values;

        public List<Effect> GetSelfEffects() => _activeEffects;

        /// <summary>The effects active from the root down to this context, in that order.</summary>
        public List<Effect> GetAllEffects()
        {
            List<Effect> effects = parent?.GetAllEffects() ?? [];
            effects.AddRange(_activeEffects);
            return effects;
        }

        /// <summary>Writes as many of <see cref="GetAllEffects"/> as fit, and returns how many that was.</summary>
        public int GetAllEffectsNonAlloc(Effect[] result)
        {
            int inherited = parent?.GetAllEffectsNonAlloc(result) ?? 0;
            int own = Math.Min(_activeEffects.Count, result.Length - inherited);
            _activeEffects.CopyTo(0, result, inherited, own);
            return inherited + own;
        }

        private void ApplyEffect(Effect e, bool applyToChildren)
        {
            if (owner?.Compatible(e) == false)
            {
                return;
            }

            foreach (Modifier modifier in e.modifiers)
            {
                FindStat(modifier)?.AddModifier(modifier, applyImmediate: true);
            }

            if (applyToChildren)
            {
                ForEachChild(e, static (child, effect) => child.ApplyEffect(effect, applyToChildren: true));
            }
        }

        private void DiscardEffect(Effect e, bool applyToChildren)
        {
            foreach (Modifier modifier in e.modifiers)
            {
                FindStat(modifier)?.RemoveModifier(modifier, applyImmediate: true);
            }

            if (applyToChildren)
            {
                ForEachChild(e, static (child, effect) => child.DiscardEffect(effect, applyToChildren: true));
            }
        }

        /// <summary>
        /// Visits the children that there were when the walk began and still are. A listener told of a stat's change on
        /// the way may register a holder, which had the effects above it on arrival, or unregister one, which is then no
        /// longer below.
        /// </summary>
        private void ForEachChild<T>(T argument, Action<Context, T> visit)
        {
            int count = subContexts.Count;
            Context[] children = ArrayPool<Context>.Shared.Rent(count);
            subContexts.CopyTo(children);
            try
            {
                for (int i = 0; i < count; i++)
                {
                    if (subContexts.Contains(children[i]))
                    {
                        visit(children[i], argument);
                    }
                }
            }
            finally
            {
                ArrayPool<Context>.Shared.Return(children, clearArray: true);
            }
        }

        private StatBase? FindStat(Modifier modifier) => _ownerStats.GetValueOrDefault(modifier.statId);
    }
}
