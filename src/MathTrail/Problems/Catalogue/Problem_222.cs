/*
 * Builds a column subtraction digit by digit and hides one digit of the difference, chosen by u as
 * an index into the parameters.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A missing digit of a column subtraction of two two-digit numbers.</summary>
[Problem(222)]
public class Problem_222 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(0, 9), b = Rnd.Int(0, 9);
        // k is the borrow; the ranges of d and e below allow for it, so the tens digit of the
        // difference is at least 1.
        int k = a < b ? 1 : 0;
        int d = Rnd.Int(2 + k, 9);
        int e = Rnd.Int(1, d - k - 1);
        int u = Rnd.Int(4, 5);
        questionParams = new List<int> { d, a, e, b, d - k - e, a + 10 * k - b, u };
        int answer = questionParams[u];
        // Mishandles the borrow: 52 - 27 has tens digit 2, and forgetting the borrow gives 3.
        // Without a borrow it is one too low.
        int? nearMiss = u == 4 ? answer + 2 * k - 1 : null;
        choices = WrittenArithmetic.DigitChoices(answer, nearMiss);
    }

    public override ViewContent Question() => WrittenArithmetic.Column(WrittenArithmetic.COLUMN_CALCULATION, questionParams, "\u2212");
}
