namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>About how much is a product? To the nearest hundred.</summary>
[Problem(311)]
public class Problem_311 : ProblemEstimation
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.MULTIPLICATION);
}
