namespace Trov.Expressions;

/// <summary>The opposite of its input.</summary>
public class CombineNot(ILogicResult input) : ILogicResult
{
    public readonly ILogicResult input = input;

    public bool GetResult() => !input.GetResult();
}
