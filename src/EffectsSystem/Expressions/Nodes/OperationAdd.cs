namespace Trov.Expressions;

/// <summary>The sum of its inputs. A sum among the inputs is flattened into this one.</summary>
public class OperationAdd(params INumberProvider[] inputs) : INumberProvider
{
    public readonly List<INumberProvider> inputs =
        [.. inputs.SelectMany(input => input is OperationAdd sum ? sum.inputs : [input])];

    public double GetNumber()
    {
        double sum = 0;
        foreach (INumberProvider input in inputs)
        {
            sum += input.GetNumber();
        }

        return sum;
    }
}
