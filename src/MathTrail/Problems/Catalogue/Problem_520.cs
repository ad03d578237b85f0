/*
 * Multiplies two bracketed sums and offers the product, its negative and a second magnitude with
 * both signs.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A product of two bracketed sums.</summary>
[Problem(520)]
public class Problem_520 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(-10, 10, 0);
        int b = SignedChoices.BracketPartner(a);
        int c = Rnd.Int(-10, 10, 0);
        int d = SignedChoices.BracketPartner(c);
        questionParams = new List<int> { a, b, c, d };
        int e = (a + b) * (c + d);
        // BracketPartner makes neither sum 0, so e and -e differ; w is never |e|, which keeps all
        // four choices distinct.
        int w = SignedChoices.ProductDistractor(e);
        choices = SignedChoices.Shuffled(e, -e, w, -w);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("({0} + {1}) * ({2} + {3})", questionParams!);
}
