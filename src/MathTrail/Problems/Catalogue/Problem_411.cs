namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>About how much is a quotient? To the nearest ten.</summary>
[Problem(411)]
public class Problem_411 : ProblemEstimation
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.DIVISION);
}
