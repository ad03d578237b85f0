/*
 * Leaves generation to the inherited one-argument Generate and only fixes multiplication as the
 * operator of the cross.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A cross of two multiplications.</summary>
[Problem(321)]
public class Problem_321 : ProblemCrossEquations
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.MULTIPLICATION);
}
