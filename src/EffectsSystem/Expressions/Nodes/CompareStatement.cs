/*
 * Evaluates both operands afresh, op1 before op2, and leaves the verdict on the two numbers to the
 * subclass's Compare.
 */
namespace Trov.Expressions;

/// <summary>A comparison of two numbers.</summary>
public abstract class CompareStatement(INumberProvider op1, INumberProvider op2) : ILogicResult
{
    public readonly INumberProvider op1 = op1;
    public readonly INumberProvider op2 = op2;

    public virtual bool GetResult() => Compare(op1.GetNumber(), op2.GetNumber());

    protected abstract bool Compare(double aOp1, double aOp2);
}
