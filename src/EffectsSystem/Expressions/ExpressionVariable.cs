namespace Trov.Expressions;

/// <summary>A named value, shared by its context and by every expression parsed against that context.</summary>
public class ExpressionVariable(string aName) : ValueProvider
{
    public string Name { get; } = aName;
}
