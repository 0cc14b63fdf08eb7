namespace Trov.Expressions;

/// <summary>True when an odd number of its inputs is true.</summary>
public class CombineXor(params ILogicResult[] inputs) : ILogicResult
{
    public readonly List<ILogicResult> inputs = [.. inputs];

    public bool GetResult()
    {
        var odd = false;
        foreach (var input in inputs)
        {
            odd ^= input.GetResult();
        }

        return odd;
    }
}
