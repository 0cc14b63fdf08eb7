using Trov.Utils;

namespace Trov.Expressions;

/// <summary>The functions and command plug-ins that a parser knows, and the groups it has set aside while it works.</summary>
public partial class ParsingContext
{
    private readonly List<ICommandParser> m_CommandParser = [];
    private readonly Dictionary<string, Func<ParameterList, double>> m_Functions = new(StringComparer.Ordinal);
    private readonly Random _random = Rng.NewGenerator();

    public ParsingContext()
        : this(aAddMathMethods: true)
    {
    }

    public ParsingContext(bool aAddMathMethods)
    {
        if (aAddMathMethods)
        {
            AddMathFunctions();
        }
    }

    /// <summary>Adds the function, or replaces the one of that name.</summary>
    public void AddFunction(string aName, Func<ParameterList, double> aFunc) => m_Functions[aName] = aFunc;

    public Func<ParameterList, double>? GetFunction(string fName) => m_Functions.GetValueOrDefault(fName);

    /// <summary>Plug-ins are asked in the order they were added.</summary>
    public void AddCommandParser(ICommandParser aCommandParser) => m_CommandParser.Add(aCommandParser);

    /// <summary>The value given by the first plug-in that accepts the command; zero and false when none does.</summary>
    public virtual ValueProvider ParseCommand(Parser aParser, string aCommand)
    {
        foreach (ICommandParser commandParser in m_CommandParser)
        {
            if (commandParser.Parse(aParser, aCommand, out ValueProvider? result))
            {
                return result;
            }
        }

        return new ValueProvider();
    }

    public void AddMathFunctions()
    {
        AddFunction("sin", p => Math.Sin(p[0]));
        AddFunction("cos", p => Math.Cos(p[0]));
        AddFunction("tan", p => Math.Tan(p[0]));
        AddFunction("asin", p => Math.Asin(p[0]));
        AddFunction("acos", p => Math.Acos(p[0]));
        AddFunction("atan", p => Math.Atan(p[0]));
        AddFunction("atan2", p => Math.Atan2(p[0], p[1]));
        AddFunction("abs", p => Math.Abs(p[0]));
        AddFunction("floor", p => Math.Floor(p[0]));
        AddFunction("ceil", p => Math.Ceiling(p[0]));
        AddFunction("round", p => Math.Round(p[0], MidpointRounding.ToEven));
        AddFunction("min", p => Math.Min(p[0], p[1]));
        AddFunction("max", p => Math.Max(p[0], p[1]));
        AddFunction("exp", p => Math.Exp(p[0]));
        AddFunction("ln", p => Math.Log(p[0]));
        AddFunction("log10", p => Math.Log10(p[0]));
        AddFunction("sqrt", p => Math.Sqrt(p[0]));
        AddFunction("pow", p => Math.Pow(p[0], p[1]));
        AddFunction("lerp", p => TrovMath.Lerp(p[0], p[1], p[2]));
        AddFunction("rand", p => p.Exists(1) ? TrovMath.Lerp(p[0], p[1], _random.NextDouble()) : _random.NextDouble() * p[0]);
        AddFunction("clamp", p => Clamp(p[0], p[1], p[2]));
        AddFunction("clamp01", p => Clamp(p[0], 0, 1));
    }

    // Math.Clamp throws on a reversed range, and evaluating a formula must never throw.
    private static double Clamp(double value, double min, double max) => value < min ? min : value > max ? max : value;
}
