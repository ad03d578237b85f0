/*
 * Makes three rows of two numbers and their sum, all arranged by the same p, and asks for entry u
 * of the third row. The parameters are the nine row numbers followed by u.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>One number of each row is the sum of the other two.</summary>
[Problem(217)]
public class Problem_217 : MadeOfTwoProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int p = Rnd.Int(0, 2);
        int u = Rnd.Int(0, 2);
        int a = Rnd.Int(1, 10), b = Rnd.Int(1, 10);
        // The excluded values keep the three row sums different from one another.
        int c = Rnd.Int(1, 10), d = Rnd.Int(1, 10, a + b - c);
        int e = Rnd.Int(1, 10), f = Rnd.Int(1, 10, new List<int> { a + b - e, c + d - e });
        var row3 = Row(e, f, e + f, p);
        questionParams = Row(a, b, a + b, p).Concat(Row(c, d, c + d, p)).Concat(row3).Append(u).ToList();
        int answer = row3[u];
        // The near miss uses the wrong operation: for 3, 4, 7 a missing 3 gives 7 + 4 = 11, and a
        // missing 7 gives 4 - 3 = 1.
        int g = answer == e ? e + 2 * f : answer == f ? 2 * e + f : Math.Abs(e - f);
        var list = new List<int> { answer, g };
        list.AddRange(Rnd.IntList(1, 20, list, 2));
        choices = Shuffled(list, answer);
    }
}
