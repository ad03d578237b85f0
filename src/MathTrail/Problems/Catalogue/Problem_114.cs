namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Adding decimal numbers of one digit each.</summary>
[Problem(114)]
public class Problem_114 : ProblemDecimalNumbers
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.ADDITION);
}
