/*
 * Hands back a public field, so assigning constantValue changes later evaluations.
 */
namespace Trov.Expressions;

/// <summary>A stored number.</summary>
public class ConstantNumber(double constantValue) : INumberProvider
{
    public double constantValue = constantValue;

    public double GetNumber() => constantValue;
}
