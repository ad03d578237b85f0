/*
 * Passes subtraction to Pyramid2Levels for both generating and showing. Question depends on the
 * three leading entries of questionParams, so it can only follow Generate.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Subtraction pyramid: a sum less one of its parts.</summary>
[Problem(201)]
public class Problem_201 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber) => Pyramid2Levels.Generate(this, MathExpression.SUBTRACTION);

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.SUBTRACTION, questionParams[2]);
}
