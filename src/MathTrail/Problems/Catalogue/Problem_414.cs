namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Dividing decimal numbers, shown as a fraction.</summary>
[Problem(414)]
public class Problem_414 : ProblemDecimalNumbers
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.DIVISION);
}
