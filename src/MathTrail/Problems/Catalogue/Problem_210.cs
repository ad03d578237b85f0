/*
 * Draws a number n, a second number m with the same digit sum as the answer, and one wrong number
 * w with another sum.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Which of two numbers has the same digit sum as this one?</summary>
[Problem(210)]
public class Problem_210 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        // Leaves out 100 and 999, the only three-digit numbers with digit sums 1 and 27; any other
        // n shares its sum with another three-digit number.
        int n = Rnd.Int(101, 998);
        int s = MathUtils.DigitSum(n);
        int m = ProblemUtils.RandomNumberWithDigitSum(s, n);
        int w = ProblemUtils.RandomNumberWithDigitSumNotEqualTo(s);
        questionParams = new List<int> { n };
        choices = DigitSumChoices.Shuffled(new List<int> { w }, m);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}", questionParams);

    public override string? Title() => Localizer.localize("_DESCRIPTION_90");
}
