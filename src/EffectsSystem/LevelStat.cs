using Newtonsoft.Json;
using Trov.Expressions;
using Trov.Utils;

namespace Trov.EffectsSystem;

/// <summary>A stat whose base value follows its level: through a table first, and a formula past the table's end.</summary>
public class LevelStat : StatBase
{
    private const string LevelVariable = "level";
    private const string LastLevelVariable = "lastLevel";
    private const string LastValueVariable = "lastValue";

    private static readonly AppOrThreadLocal<Parser> _statParser = new(() => new Parser());

    /// <summary>Zero or less means no maximum.</summary>
    [JsonProperty]
    public int _maxLevel;

    /// <summary>In ascending order of level. Levels between two entries are interpolated.</summary>
    [JsonProperty]
    public Entry[] _levels = [];

    /// <summary>May read <c>level</c>, <c>lastLevel</c> and <c>lastValue</c>. Empty keeps the table's last value.</summary>
    [JsonProperty]
    public string _formula = "";

    private double _currentBaseValue;
    private bool _dirtyBase = true;
    private int _level;

    public LevelStat()
    {
    }

    /// <summary>A stat authored like the other, at level zero and without modifiers or subscribers.</summary>
    public LevelStat(LevelStat other)
    {
        _maxLevel = other._maxLevel;
        _levels = [.. other._levels];
        _formula = other._formula;
    }

    /// <summary>Setting it recalculates at once. A level above the maximum is ignored.</summary>
    public int Level
    {
        get => _level;
        set
        {
            if (value <= _maxLevel || (_maxLevel <= 0 && value >= 0))
            {
                _level = value;
                SetDirty(forceUpdate: true);
            }
        }
    }

    public override double BaseValue
    {
        get
        {
            if (_dirtyBase)
            {
                _currentBaseValue = CalculateBaseValueForLevel(_level);
                _dirtyBase = false;
            }

            return _currentBaseValue;
        }
    }

    /// <summary>What the value would be at that level, with the present modifiers.</summary>
    public double GetValueForLevel(int level) => StatCalculation(CalculateBaseValueForLevel(level));

    protected override void SetDirtyInternal()
    {
        base.SetDirtyInternal();
        _dirtyBase = true;
    }

    private double CalculateBaseValueForLevel(int level)
    {
        level = Math.Clamp(level, 0, _maxLevel > 0 ? _maxLevel : int.MaxValue);
        Entry previous = default;
        foreach (Entry entry in _levels)
        {
            if (entry.level == level)
            {
                return entry.value;
            }

            if (entry.level > level)
            {
                double fraction = (double)(level - previous.level) / (entry.level - previous.level);
                return TrovMath.Lerp(previous.value, entry.value, fraction);
            }

            previous = entry;
        }

        return EvaluateFormula(level, previous);
    }

    private double EvaluateFormula(int level, Entry last)
    {
        Parser parser = _statParser.Value;
        parser.ExpressionContext[LevelVariable].Set(level);
        parser.ExpressionContext[LastLevelVariable].Set(last.level);
        parser.ExpressionContext[LastValueVariable].Set(last.value);
        return parser.ParseNumber(string.IsNullOrEmpty(_formula) ? LastValueVariable : _formula).GetNumber();
    }

    /// <summary>A row of the level table.</summary>
    public struct Entry(int level, double value)
    {
        public int level = level;
        public double value = value;
    }
}
