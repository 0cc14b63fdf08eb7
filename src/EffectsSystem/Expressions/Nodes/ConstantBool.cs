/*
 * Hands back a public field, so assigning constantValue changes later results.
 */
namespace Trov.Expressions;

/// <summary>A stored truth value.</summary>
public class ConstantBool(bool constantValue) : ILogicResult
{
    public bool constantValue = constantValue;

    public bool GetResult() => constantValue;
}
