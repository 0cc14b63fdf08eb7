namespace Trov.Expressions;

/// <summary>False unless an input is true; stops at the first that is.</summary>
public class CombineOr(params ILogicResult[] inputs) : ILogicResult
{
    public readonly List<ILogicResult> inputs = [.. inputs];

    public bool GetResult()
    {
        foreach (ILogicResult input in inputs)
        {
            if (input.GetResult())
            {
                return true;
            }
        }

        return false;
    }
}
