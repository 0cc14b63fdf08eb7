namespace Trov.Expressions;

/// <summary>True when the first number equals the second.</summary>
public class CompareEqual(INumberProvider op1, INumberProvider op2) : CompareStatement(op1, op2)
{
    protected override bool Compare(double aOp1, double aOp2) => aOp1 == aOp2;
}
