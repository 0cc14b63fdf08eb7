namespace Trov.Expressions;

/// <summary>A node of an expression that has a truth value.</summary>
public interface ILogicResult
{
    bool GetResult();
}
