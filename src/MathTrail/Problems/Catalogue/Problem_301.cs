/*
 * Lets Pyramid2Levels both fill this problem and build its question; Generate must run first,
 * because Question reads three stored parameters.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Multiplication pyramid: two factors and their product.</summary>
[Problem(301)]
public class Problem_301 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber) => Pyramid2Levels.Generate(this, MathExpression.MULTIPLICATION);

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.MULTIPLICATION, questionParams[2]);
}
