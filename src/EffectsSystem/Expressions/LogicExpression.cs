namespace Trov.Expressions;

/// <summary>A parsed condition. Each evaluation reads the variables as they are at that moment.</summary>
public class LogicExpression(ILogicResult expressionTree, ExpressionContext context) : ILogicResult
{
    public readonly ILogicResult expressionTree = expressionTree;

    public ExpressionContext Context => context;

    public ExpressionVariable this[string aVarName] => context[aVarName];

    public bool GetResult() => expressionTree.GetResult();
}
