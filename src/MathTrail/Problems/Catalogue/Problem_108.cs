/*
 * Shows a pair of balls with sum a and offers four pairs, of which one has the same sum.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Two pool balls; which other pair adds up to the same?</summary>
[Problem(108)]
public class Problem_108 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(4, 18);
        // The bounds keep both balls within 1 to 15: a = 18 allows x from 3 to 15.
        int x = Rnd.Int(Math.Max(1, a - 15), Math.Min(15, a - 1));
        questionParams = new List<int> { x, a - x };
        // Leaving out both shown balls stops the answer from repeating the question in either
        // order. For a = 18 with 8 and 10 shown, only 9 + 9 remains.
        int y = Rnd.Int(Math.Max(1, a - 10), Math.Min(10, a - 1), new List<int> { x, a - x });
        // The wrong pairs have sums of their own, all different.
        var pairs = new List<List<int>>();
        var sums = new List<int> { a };
        for (int i = 0; i < 3; i++)
        {
            int s = Rnd.Int(4, 18, sums);
            int z = Rnd.Int(Math.Max(1, s - 15), Math.Min(15, s - 1));
            sums.Add(s);
            pairs.Add(new List<int> { z, s - z });
        }
        // Three wrong pairs are in the list by now, so position 3 appends the right one.
        int p = Rnd.Int(0, 3);
        pairs.Insert(p, new List<int> { y, a - y });
        choices = new PoolBallsChoices(pairs, p);
    }

    public override ViewContent Question() => new(PoolBallsChoices.POOL_BALLS_CONTAINER, new List<int>(questionParams));

    public override string? Title() => Localizer.localize("_SAME_SUM");
}
