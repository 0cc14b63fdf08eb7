namespace Trov.Expressions;

/// <summary>The product of its inputs. A product among the inputs is flattened into this one.</summary>
public class OperationProduct(params INumberProvider[] inputs) : INumberProvider
{
    public readonly List<INumberProvider> inputs =
        [.. inputs.SelectMany(input => input is OperationProduct product ? product.inputs : [input])];

    public double GetNumber()
    {
        double product = 1;
        foreach (INumberProvider input in inputs)
        {
            product *= input.GetNumber();
        }

        return product;
    }
}
