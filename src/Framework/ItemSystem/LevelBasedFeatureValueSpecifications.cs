using System.Globalization;
using Trov.Expressions;

namespace Trov.ItemSystem;

/// <summary>How a feature's value follows the item's level.</summary>
public sealed class LevelBasedFeatureValueSpecifications
{
    public required string FeatureKey;

    /// <summary>The values from level 1 up, between commas. Spaces are part of a value.</summary>
    public required string LevelValues;

    /// <summary>The end of a formula, such as <c>*1.1</c> or <c>+5</c>, that gives each level past the list from the one before.</summary>
    public string CalculationFunction = "";

    /// <summary>Levels count from 1. Each step past the list is rounded to three decimals.</summary>
    public string GetValueForLevel(int level)
    {
        string[] listed = LevelValues.Split(',');
        if (level <= listed.Length)
        {
            return listed[level - 1];
        }

        var parser = new Parser();
        string value = listed[^1];
        for (int reached = listed.Length; reached < level; reached++)
        {
            value = ((float)parser.ParseNumber(value + CalculationFunction).GetNumber()).ToString("F3", CultureInfo.InvariantCulture);
        }

        return value;
    }
}
