namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>About how much is a number times a bracketed sum? To the nearest hundred.</summary>
[Problem(511)]
public class Problem_511 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        // The bracket may fall just short of 100 / b: 3 × 33 = 99 rounds to 100.
        var (b, a) = ProblemEstimation.ProductAwayFromHalfHundreds(m => 100 / m);
        int c = Rnd.Int(a - 100, a - 1, 0);
        questionParams = new List<int> { b, a - c, c };
        int f = ProblemEstimation.RoundedToHundreds(b * a);
        int first = f - 100 * Rnd.Int(0, Math.Min(f / 100 - 1, 3));
        var list = Enumerable.Range(0, 4).Select(k => first + 100 * k).ToList();
        ListUtils.ShuffleList(list);
        choices = new NumberChoices(list, list.IndexOf(f));
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} * ({1} + {2})", questionParams);

    public override string? Title() => Localizer.localize("_DESCRIPTION_95");
}
