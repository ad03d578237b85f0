namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Which number has the largest digit sum? It beats the others by at least 3.</summary>
[Problem(310)]
public class Problem_310 : ProblemUniqueByChoices
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = ProblemUtils.RandomNumberWithDigitSumInInterval(5, 27);
        choices = DigitSumChoices.Shuffled(ProblemUtils.RandomIntListWithDigitSumsInInterval(1, MathUtils.DigitSum(n) - 3, 2), n);
    }

    public override ViewContent Question() => ViewContent.OfText(Localizer.localize("_DESCRIPTION_138"));
}
