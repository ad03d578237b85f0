/*
 * Draws two different results first and builds the subtractions from them.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two differences compared.</summary>
[Problem(203)]
public class Problem_203 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int x = Rnd.Int(0, 10), a = Rnd.Int(0, 10), y = Rnd.Int(0, 10, x), c = Rnd.Int(0, 10);
        // Adding the subtracted number to the result keeps differences from going below zero: x =
        // 3 and a = 5 show 8 - 5.
        questionParams = new List<int> { x + a, a, y + c, c };
        choices = Comparison.Choices(x, y);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} - {1} <color=red>?</color> {2} - {3}", questionParams);
}
