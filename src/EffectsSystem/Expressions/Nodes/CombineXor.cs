namespace Trov.Expressions;

/// <summary>True when an odd number of its inputs is true.</summary>
public class CombineXor(params ILogicResult[] inputs) : ILogicResult
{
    public readonly List<ILogicResult> inputs = [.. inputs];

    public bool GetResult()
    {
        bool odd = false;
        foreach (ILogicResult input in inputs)
        {
            odd ^= input.GetResult();
        }

        return odd;
    }
}
