namespace Trov.Expressions;

/// <summary>A node of an expression that has a number value.</summary>
public interface INumberProvider
{
    double GetNumber();
}
