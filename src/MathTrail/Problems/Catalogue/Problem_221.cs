/*
 * Leaves generation to the inherited one-argument Generate and only fixes subtraction as the
 * operator of the cross.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A cross of two subtractions.</summary>
[Problem(221)]
public class Problem_221 : ProblemCrossEquations
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.SUBTRACTION);
}
