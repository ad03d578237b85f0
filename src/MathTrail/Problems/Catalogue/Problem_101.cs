/*
 * Leaves both halves of the addition pyramid to Pyramid2Levels. Generate passes it this problem,
 * and Question reads back the first three entries of questionParams, so Generate has to run first.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Addition pyramid: two stones and their sum, one hidden.</summary>
[Problem(101)]
public class Problem_101 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber) => Pyramid2Levels.Generate(this, MathExpression.ADDITION);

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.ADDITION, questionParams[2]);
}
