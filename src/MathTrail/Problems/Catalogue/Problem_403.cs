/*
 * Hides two different whole numbers x and y in fractions by multiplying each by its own
 * denominator: 3 and 5 may appear as 12/4 and 10/2. Since y excludes x, the fractions are never
 * equal.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two fractions with whole values compared.</summary>
[Problem(403)]
public class Problem_403 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int x = Rnd.Int(1, 12), a = Rnd.Int(1, 12), y = Rnd.Int(1, 12, x), c = Rnd.Int(1, 12);
        questionParams = new List<int> { x * a, a, y * c, c };
        choices = Comparison.Choices(x, y);
    }

    public override ViewContent Question() => ProblemUtils.TEXQuestion("\\frac{{{0}}}{{{1}}} ? \\frac{{{2}}}{{{3}}}", questionParams);
}
