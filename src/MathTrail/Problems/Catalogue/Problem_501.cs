namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>The hidden operator of a pyramid, drawn so that only one operator fits.</summary>
[Problem(501)]
public class Problem_501 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        // The operator is drawn again with the numbers.
        var e = Redraw.Until(() => MathExpression.RandomExpression(1, 10, Rnd.Int(0, 3)),
            x => !ProblemUtils.ExpressionWithUnknownOperatorHasMultipleSolutions(x), "No expression whose operator is the only one that fits.");
        questionParams = e.ToParamsList();
        // The four signs stand in their fixed order, so the right one is at its own code.
        choices = new OperatorChoices(new List<int>
        {
            MathExpression.ADDITION, MathExpression.SUBTRACTION, MathExpression.MULTIPLICATION, MathExpression.DIVISION,
        }, e.Operator());
    }

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[1], questionParams[2], questionParams[0], Pyramid2Levels.UNKNOWN_OPERATOR);
}
