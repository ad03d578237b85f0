/*
 * Draws a number whose digit sum has two digits, so that summing again changes the value.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>The digit sum of the digit sum.</summary>
[Problem(510)]
public class Problem_510 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = ProblemUtils.RandomNumberWithDigitSumInInterval(10, 27);
        questionParams = new List<int> { n };
        // Sums from 10 to 27 have digit sums from 1 (for 10) to 10 (for 19), which is the range of
        // the choices.
        choices = new NumberChoices(1, 10, MathUtils.DigitSum(MathUtils.DigitSum(n)), 4);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}", questionParams);

    public override string? Title() => Localizer.localize("_DESCRIPTION_148");
}
