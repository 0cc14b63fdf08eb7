using Newtonsoft.Json;

namespace Trov.EffectsSystem;

/// <summary>A number made of a base value and modifiers, cached until either changes.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class StatBase
{
    private readonly List<Modifier> modifiers = [];
    private bool _dirty = true;
    private double _currentValue;

    public delegate void StatChangeEventHandler(double previous, double current);

    public delegate void ModifierChangeEventHandler(Modifier m);

    /// <summary>Raised by every recalculation, also by one that changes nothing.</summary>
    public event StatChangeEventHandler? StatChanged;

    public event ModifierChangeEventHandler? ModifierAdded;

    public event ModifierChangeEventHandler? ModifierRemoved;

    public abstract double BaseValue { get; }

    public double Value
    {
        get
        {
            if (_dirty)
            {
                Recalculate();
            }

            return _currentValue;
        }
    }

    public int IntValue => (int)Math.Round(Value, MidpointRounding.ToEven);

    public void AddModifier(Modifier newModifier, bool applyImmediate)
    {
        modifiers.Add(newModifier);
        Invalidate(applyImmediate);
        newModifier.Updated += OnModifierUpdated;
        Listeners.Tell(this, ModifierAdded, newModifier, static (listener, modifier) => listener(modifier));
    }

    /// <summary>Removes one occurrence; a modifier that was added twice still applies once.</summary>
    public void RemoveModifier(Modifier modifier, bool applyImmediate)
    {
        if (!modifiers.Remove(modifier))
        {
            return;
        }

        Invalidate(applyImmediate);
        modifier.Updated -= OnModifierUpdated;
        Listeners.Tell(this, ModifierRemoved, modifier, static (listener, removed) => listener(removed));
    }

    /// <summary>Call after changing an authored field, so that the base value is worked out again.</summary>
    public void SetDirty(bool forceUpdate)
    {
        SetDirtyInternal();
        if (forceUpdate)
        {
            Recalculate();
        }
    }

    /// <summary>Stops following the modifiers, which stay applied, and drops every subscriber.</summary>
    public void UnlinkEvents()
    {
        foreach (Modifier modifier in modifiers)
        {
            modifier.Updated -= OnModifierUpdated;
        }

        StatChanged = null;
        ModifierAdded = null;
        ModifierRemoved = null;
    }

    protected void Recalculate()
    {
        double previous = _currentValue;
        _currentValue = StatCalculation(BaseValue);
        _dirty = false;

        // A listener that throws must not cut short the adding or removing of a modifier that recalculated.
        Listeners.Tell(this, StatChanged, (previous, _currentValue), static (listener, change) => listener(change.Item1, change.Item2));
    }

    protected virtual double StatCalculation(double baseValue)
    {
        double value = ApplyAll(Modifier.Type.Set, baseValue);
        value = ApplyAll(Modifier.Type.Fixed, value);
        return ApplyAll(Modifier.Type.Multiplier, value);
    }

    protected virtual void SetDirtyInternal() => _dirty = true;

    private double ApplyAll(Modifier.Type type, double value)
    {
        foreach (Modifier modifier in modifiers)
        {
            if (modifier.type == type)
            {
                value = modifier.Apply(value);
            }
        }

        return value;
    }

    // Unlike SetDirty this keeps the cached base value, so adding a modifier does not roll a random formula again.
    private void Invalidate(bool applyImmediate)
    {
        _dirty = true;
        if (applyImmediate)
        {
            Recalculate();
        }
    }

    private void OnModifierUpdated() => SetDirty(forceUpdate: true);
}
