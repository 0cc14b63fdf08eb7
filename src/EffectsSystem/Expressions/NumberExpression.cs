namespace Trov.Expressions;

/// <summary>A parsed formula. Each evaluation reads the variables as they are at that moment.</summary>
public class NumberExpression(INumberProvider expressionTree, ExpressionContext context) : INumberProvider
{
    public readonly INumberProvider expressionTree = expressionTree;

    public ExpressionContext Context => context;

    public ExpressionVariable this[string aVarName] => context[aVarName];

    public double GetNumber() => expressionTree.GetNumber();
}
