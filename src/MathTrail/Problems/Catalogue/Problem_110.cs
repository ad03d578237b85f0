/*
 * Stores one number from 100 to 999 and works out its digit sum while generating.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>The digit sum of a three-digit number.</summary>
[Problem(110)]
public class Problem_110 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(100, 999);
        questionParams = new List<int> { n };
        // 1 and 27 are the smallest and largest digit sums possible here, from 100 and 999; 407
        // gives 11.
        choices = new NumberChoices(1, 27, MathUtils.DigitSum(n), 4);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}", questionParams);

    public override string? Title() => Localizer.localize("_WHAT_IS_DIGIT_SUM");
}
