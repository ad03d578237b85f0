/*
 * Only chooses addition as the operator; the inherited Generate does the drawing.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A cross of two additions.</summary>
[Problem(121)]
public class Problem_121 : ProblemCrossEquations
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.ADDITION);
}
