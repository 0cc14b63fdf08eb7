namespace Trov.Expressions;

/// <summary>The variables that expressions read, by case-sensitive name.</summary>
public class ExpressionContext
{
    private readonly Dictionary<string, ExpressionVariable> variables = new(StringComparer.Ordinal);

    public ExpressionContext()
        : this(aAddDefaultConstants: true)
    {
    }

    public ExpressionContext(bool aAddDefaultConstants)
    {
        if (aAddDefaultConstants)
        {
            AddMathConstants();
        }
    }

    public Dictionary<string, ExpressionVariable> Variables => variables;

    public virtual ExpressionVariable this[string aVarName] => GetVariable(aVarName);

    /// <summary>The constants are ordinary variables: a later <c>Set</c> overwrites them.</summary>
    public void AddMathConstants()
    {
        this["e"].Set(Math.E);
        this["pi"].Set(Math.PI);
        this["r2d"].Set(180 / Math.PI);
        this["d2r"].Set(Math.PI / 180);
    }

    public virtual ExpressionVariable? FindVariable(string aVarName) => variables.GetValueOrDefault(aVarName);

    /// <summary>Finds the variable, or adds it without a value.</summary>
    public virtual ExpressionVariable GetVariable(string aVarName) =>
        FindVariable(aVarName) ?? (variables[aVarName] = new ExpressionVariable(aVarName));
}
