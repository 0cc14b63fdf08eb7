namespace Trov.Expressions;

/// <summary>The arguments of a function call. Where one number is expected it stands for its first.</summary>
public class ParameterList(params INumberProvider[] inputs) : INumberProvider
{
    public readonly List<INumberProvider> inputs = [.. inputs];

    /// <summary>Evaluates an argument; one that the call does not give reads as zero.</summary>
    public double this[int aIndex] => Exists(aIndex) ? inputs[aIndex].GetNumber() : 0;

    public bool Exists(int aIndex) => aIndex >= 0 && aIndex < inputs.Count;

    public double GetNumber() => this[0];
}
