/*
 * Starts from the answer a and multiplies it by the bracket b + c, so the fraction is a whole
 * number, positive or negative.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A fraction whose denominator is a sum.</summary>
[Problem(420)]
public class Problem_420 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(-10, 10, 0);
        int b = Rnd.Int(-10, 10, 0);
        int c = SignedChoices.BracketPartner(b);
        questionParams = new List<int> { a * (b + c), b, c };
        // With a not 0 and w unlike its absolute value, a, -a, w and -w are four different
        // choices.
        int w = Rnd.Int(1, 10, Math.Abs(a));
        choices = SignedChoices.Shuffled(a, -a, w, -w);
    }

    public override ViewContent Question() => ProblemUtils.TEXQuestion("\\frac{{{0}}}{{{1} + {2}}}", questionParams!);
}
