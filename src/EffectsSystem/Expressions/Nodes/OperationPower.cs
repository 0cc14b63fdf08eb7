/*
 * Evaluates value, then power, through Math.Pow, so a negative value with a fractional power gives
 * NaN.
 */
namespace Trov.Expressions;

/// <summary>One number raised to another.</summary>
public class OperationPower(INumberProvider value, INumberProvider power) : INumberProvider
{
    public readonly INumberProvider value = value;
    public readonly INumberProvider power = power;

    public double GetNumber() => Math.Pow(value.GetNumber(), power.GetNumber());
}
