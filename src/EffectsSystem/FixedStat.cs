/*
 * Feeds a stored number to the cached calculation in StatBase.
 */
using Newtonsoft.Json;

namespace Trov.EffectsSystem;

/// <summary>A stat whose base value is a stored number.</summary>
public class FixedStat : StatBase
{
    [JsonProperty]
    public double _baseValue;

    public FixedStat()
    {
    }

    public FixedStat(double baseValue) => _baseValue = baseValue;

    public override double BaseValue => _baseValue;

    public void UpdateBaseValue(double value, bool applyImmediate)
    {
        // Must be assigned before SetDirty, which recalculates from it at once when applyImmediate
        // is true.
        _baseValue = value;
        SetDirty(applyImmediate);
    }
}
