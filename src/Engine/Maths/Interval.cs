namespace Trov.Engine;

/// <summary>The numbers that a random draw may give. A single number converts to the interval of only itself.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw(Random random) => random.Between(Min, Max);
}
