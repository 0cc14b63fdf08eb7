namespace Trov.Expressions;

/// <summary>A call of a named function, which evaluates only the arguments it reads.</summary>
public class CustomFunction(Func<ParameterList, double> aFunc, ParameterList aParams) : INumberProvider
{
    private readonly Func<ParameterList, double> m_Func = aFunc;
    private readonly ParameterList m_Params = aParams;

    public double GetNumber() => m_Func(m_Params);
}
