namespace Trov.Expressions;

/// <summary>A number standing where a truth value is expected: true when it is above zero.</summary>
public class NumberToBool(INumberProvider val) : ILogicResult
{
    public readonly INumberProvider val = val;

    public bool GetResult() => val.GetNumber() > 0;
}
