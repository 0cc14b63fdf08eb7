namespace Trov.Expressions;

/// <summary>Looks inside parsed conditions, so that a screen can show how far one is from being met.</summary>
public static class TrovExpressionExtensions
{
    /// <summary>Takes apart a comparison such as <c>wood >= 10</c>; false when its left side is not a variable.</summary>
    public static bool ParsePrerequisite(
        this CompareStatement statement, out string varName, out double varValue, out double compValue)
    {
        if (statement.op1 is not ExpressionVariable variable)
        {
            (varName, varValue, compValue) = ("", 0, 0);
            return false;
        }

        (varName, varValue, compValue) = (variable.Name, variable.GetNumber(), statement.op2.GetNumber());
        return true;
    }
}
