namespace Trov.Expressions;

/// <summary>A number that is asked of a callback at every evaluation.</summary>
public class DelegateNumber(Func<double> callback) : INumberProvider
{
    public Func<double> callback = callback;

    public double GetNumber() => callback();
}
