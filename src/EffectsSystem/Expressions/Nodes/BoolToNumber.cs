namespace Trov.Expressions;

/// <summary>A truth value standing where a number is expected: one or zero.</summary>
public class BoolToNumber(ILogicResult val) : INumberProvider
{
    public readonly ILogicResult val = val;

    public double GetNumber() => val.GetResult() ? 1 : 0;
}
