namespace Trov.Expressions;

/// <summary>True unless an input is false; stops at the first that is.</summary>
public class CombineAnd(params ILogicResult[] inputs) : ILogicResult
{
    public readonly List<ILogicResult> inputs = [.. inputs];

    public bool GetResult()
    {
        foreach (ILogicResult input in inputs)
        {
            if (!input.GetResult())
            {
                return false;
            }
        }

        return true;
    }
}
