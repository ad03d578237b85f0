namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Division pyramid: a product shared by one of its factors.</summary>
[Problem(401)]
public class Problem_401 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber) => Pyramid2Levels.Generate(this, MathExpression.DIVISION);

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.DIVISION, questionParams[2]);
}
