namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>About how much is a sum? To the nearest ten.</summary>
[Problem(111)]
public class Problem_111 : ProblemEstimation
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.ADDITION);
}
