namespace Trov.Expressions;

/// <summary>True when the first number differs from the second.</summary>
public class CompareNotEqual(INumberProvider op1, INumberProvider op2) : CompareStatement(op1, op2)
{
    protected override bool Compare(double aOp1, double aOp2) => aOp1 != aOp2;
}
