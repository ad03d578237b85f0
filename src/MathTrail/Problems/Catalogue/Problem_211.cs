namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>About how much is a difference? To the nearest ten.</summary>
[Problem(211)]
public class Problem_211 : ProblemEstimation
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.SUBTRACTION);
}
