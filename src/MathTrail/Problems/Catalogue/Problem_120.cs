/*
 * Sorts eight numbers, shows two that have one number between them and offers the other six.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>The number between two numbers.</summary>
[Problem(120)]
public class Problem_120 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var list = Rnd.IntList(1, 99, 8);
        list.Sort();
        // Stopping at 1 and 6 leaves a neighbour on both sides.
        int k = Rnd.Int(1, 6);
        questionParams = new List<int> { list[k - 1], list[k + 1] };
        int correct = list[k];
        var offered = new List<int>(list);
        // The shown neighbours are not offered. Of 3, 8, 15, the question shows 3 and 15, and 8 is
        // correct.
        offered.Remove(list[k - 1]);
        offered.Remove(list[k + 1]);
        ListUtils.ShuffleList(offered);
        choices = new NumberChoices(offered, offered.IndexOf(correct));
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} < <color=red>?</color> < {1}", questionParams!);
}
