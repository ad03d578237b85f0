namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A missing digit of a column addition of two two-digit numbers.</summary>
[Problem(122)]
public class Problem_122 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(0, 9), b = Rnd.Int(0, 9);
        int k = (a + b) / 10;
        int d = Rnd.Int(1, 8 - k);
        int e = Rnd.Int(1, 9 - d - k);
        int u = Rnd.Int(4, 5);
        questionParams = new List<int> { d, a, e, b, d + e + k, (a + b) % 10, u };
        int answer = questionParams[u];
        // A forgotten carry gives one less, a carry where there is none one more (10 is offered as well).
        int? nearMiss = u == 4 ? (k == 0 ? answer + 1 : answer - 1) : null;
        choices = WrittenArithmetic.DigitChoices(answer, nearMiss);
    }

    public override ViewContent Question() => WrittenArithmetic.Column(WrittenArithmetic.COLUMN_CALCULATION, questionParams, "+");
}
