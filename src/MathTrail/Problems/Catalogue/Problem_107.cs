/*
 * Draws six numbers, all offered as choices, and marks the largest as correct.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>The largest of six numbers.</summary>
[Problem(107)]
public class Problem_107 : ProblemUniqueByChoices
{
    public override void Generate(int difficulty, int orderNumber)
    {
        // The upper bound is drawn first, so the size of the numbers varies between rounds, from
        // 1–20 up to 1–99.
        int m = Rnd.Int(20, 99);
        var list = Rnd.IntList(1, m, 6);
        choices = new NumberChoices(list, list.IndexOf(list.Max()));
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion(Localizer.localize("_LARGEST"));
}
