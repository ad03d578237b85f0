/*
 * Draws a divisor from 3 to 10 and a larger dividend that it does not divide, so the remainder
 * asked for is never zero.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>The remainder of a division, asked of a fraction.</summary>
[Problem(408)]
public class Problem_408 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(3, 10);
        var multiples = Enumerable.Range(2, 9).Select(k => k * a).ToList();
        int b = Rnd.Int(a + 1, 10 * a, multiples);
        questionParams = new List<int> { b, a };
        // The upper bound is at least 4, since a divisor of 3 or 4 would otherwise leave fewer
        // than four different choices.
        choices = new NumberChoices(1, Math.Max(a - 1, 4), b % a, 4);
    }

    public override ViewContent Question() => ProblemUtils.TEXQuestion("\\frac{{{0}}}{{{1}}}", questionParams);

    public override string? Title() => Localizer.localize("_DESCRIPTION_44");
}
