namespace Trov.Expressions;

/// <summary>Its input with the opposite sign; a subtraction is a sum with one of these.</summary>
public class OperationNegate(INumberProvider input) : INumberProvider
{
    public readonly INumberProvider input = input;

    public double GetNumber() => -input.GetNumber();
}
