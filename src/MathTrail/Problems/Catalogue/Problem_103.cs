/*
 * Draws two unequal sums, stores their four terms in reading order and offers the comparison of
 * the totals.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two sums compared.</summary>
[Problem(103)]
public class Problem_103 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 10), b = Rnd.Int(1, 10);
        // Redraws until the totals differ, so equality is never the answer: after 3 + 4, 5 + 2 is
        // rejected and 5 + 3 accepted.
        var (d, c) = Redraw.Until(() => (Rnd.Int(1, 10), Rnd.Int(1, 10)), s => s.Item1 + s.Item2 != a + b,
            "No second sum other than the first.");
        questionParams = new List<int> { a, b, d, c };
        choices = Comparison.Choices(a + b, d + c);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} + {1} <color=red>?</color> {2} + {3}", questionParams);
}
