namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Multiplying decimal numbers of one digit each.</summary>
[Problem(314)]
public class Problem_314 : ProblemDecimalNumbers
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.MULTIPLICATION);
}
