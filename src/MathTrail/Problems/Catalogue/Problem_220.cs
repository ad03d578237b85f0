/*
 * Draws three non-zero numbers and a flag s that picks plus or minus before the bracket, then
 * offers the result, the result of the opposite operator, and both negated.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A number plus or minus a bracketed sum.</summary>
[Problem(220)]
public class Problem_220 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(-10, 10, 0);
        int b = Rnd.Int(-10, 10, 0);
        // The exclusions keep b + c away from 0, a and -a, so the four choices are non-zero and
        // distinct: 3 + (2 + 4) gives 9, -9, -3 and 3.
        int c = Rnd.Int(-10, 10, new List<int> { 0, -b, a - b, -a - b });
        int s = Rnd.Int(0, 1);
        questionParams = new List<int> { a, b, c, s };
        int e = s == 1 ? a - (b + c) : a + (b + c);
        int m = s == 1 ? a + (b + c) : a - (b + c);
        choices = SignedChoices.Shuffled(e, -e, m, -m);
    }

    public override ViewContent Question()
    {
        var format = questionParams![3] == 1 ? "{0} - ({1} + {2})" : "{0} + ({1} + {2})";
        return ProblemUtils.TextQuestion(format, questionParams);
    }
}
