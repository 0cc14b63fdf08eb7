/*
 * Holds its value in one of two nodes, boolean or numeric: each setter fills one field and clears
 * the other, and the getters convert whichever is present.
 */
namespace Trov.Expressions;

/// <summary>A changeable value that reads as a number or as a truth value. Until it is set it is zero and false.</summary>
public class ValueProvider : ILogicResult, INumberProvider
{
    private ILogicResult? m_BoolVal;
    private INumberProvider? m_NumberVal;

    public virtual double GetNumber() => m_NumberVal?.GetNumber() ?? (m_BoolVal?.GetResult() == true ? 1 : 0);

    /// <summary>
    /// A number is true only above zero, so 0 and -1 are false; with neither node set, the
    /// comparison with null gives false.
    /// </summary>
    public virtual bool GetResult() => m_BoolVal?.GetResult() ?? m_NumberVal?.GetNumber() > 0;

    public virtual void Set(bool aValue)
    {
        // A constant boolean node already in place is updated; after any other kind of value a new
        // one is made.
        ConstantBool node = m_BoolVal as ConstantBool ?? new ConstantBool(aValue);
        node.constantValue = aValue;
        (m_BoolVal, m_NumberVal) = (node, null);
    }

    public virtual void Set(double aValue)
    {
        ConstantNumber node = m_NumberVal as ConstantNumber ?? new ConstantNumber(aValue);
        node.constantValue = aValue;
        (m_BoolVal, m_NumberVal) = (null, node);
    }

    public virtual void Set(Func<bool> aValue)
    {
        DelegateBool node = m_BoolVal as DelegateBool ?? new DelegateBool(aValue);
        node.callback = aValue;
        (m_BoolVal, m_NumberVal) = (node, null);
    }

    public virtual void Set(Func<double> aValue)
    {
        DelegateNumber node = m_NumberVal as DelegateNumber ?? new DelegateNumber(aValue);
        node.callback = aValue;
        (m_BoolVal, m_NumberVal) = (null, node);
    }
}
