/*
 * Draws two expressions with different operators, stores them as three numbers each and takes the
 * choices from comparing their values; Question rebuilds both from the stored numbers.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two expressions of different operators compared.</summary>
[Problem(503)]
public class Problem_503 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        // Equal values are rejected, so one side is always larger. The operators are drawn inside
        // the lambda and so change with each try.
        var pair = Redraw.Until(() => ProblemUtils.MixedExpressionsForOperators(Rnd.IntList(0, 3, 2)),
            e => e[0].Value() != e[1].Value(), "No two expressions of different values.");
        questionParams = ListUtils.ListPlusList(pair[0].ToParamsList(), pair[1].ToParamsList());
        choices = Comparison.Choices(pair[0].Value(), pair[1].Value());
    }

    public override ViewContent Question()
    {
        var left = new MathExpression(questionParams.GetRange(0, 3));
        var right = new MathExpression(questionParams.GetRange(3, 3));
        return ProblemUtils.TextQuestion(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0} <color=red>?</color> {1}", left, right));
    }
}
