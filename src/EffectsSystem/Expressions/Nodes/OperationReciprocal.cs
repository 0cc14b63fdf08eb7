namespace Trov.Expressions;

/// <summary>One over its input; a division is a product with one of these.</summary>
public class OperationReciprocal(INumberProvider input) : INumberProvider
{
    public readonly INumberProvider input = input;

    public double GetNumber() => 1.0 / input.GetNumber();
}
