/*
 * Compares a * b with c * d, drawn so that the two products are never equal.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two products compared.</summary>
[Problem(303)]
public class Problem_303 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 12), b = Rnd.Int(1, 12), c = Rnd.Int(1, 12);
        // Only d = a * b / c could make them equal, so it is excluded when whole: for 4 * 6 and c
        // = 3, d may not be 8.
        int d = a * b % c == 0 ? Rnd.Int(1, 12, a * b / c) : Rnd.Int(1, 12);
        questionParams = new List<int> { a, b, c, d };
        choices = Comparison.Choices(a * b, c * d);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} * {1} <color=red>?</color> {2} * {3}", questionParams);
}
