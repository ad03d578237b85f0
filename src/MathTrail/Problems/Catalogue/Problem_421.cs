/*
 * Fixes the operator as division and leaves drawing the cross to the inherited Generate overload.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A cross of two divisions.</summary>
[Problem(421)]
public class Problem_421 : ProblemCrossEquations
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.DIVISION);
}
