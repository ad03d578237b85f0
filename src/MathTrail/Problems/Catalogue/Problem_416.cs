/*
 * Works backwards from the top stone a to the bottom row d, c, b, so that d / c, c / b and the
 * quotient of those two are whole.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A division pyramid whose every division is exact.</summary>
[Problem(416)]
public class Problem_416 : Pyramid3LevelsProblem
{
    protected override int Operator => MathExpression.DIVISION;

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 12);
        int b, c, d;
        if (a > 6)
        {
            int e = Rnd.ListElement(new[] { 1, 2, 5 });
            c = e switch
            {
                5 => 10,
                2 => Rnd.ListElement(new[] { 2, 10 }),
                _ => Rnd.Int(1, 12),
            };
            b = c / e;
            d = a * e * c;
        }
        else
        {
            // With a = 3, c0 = 4 and b = 3 the row is 144, 12, 3; above it stand 12 and 4, then 3.
            int c0 = Rnd.Int(2, 12 / a);
            b = Rnd.Int(1, 12 / c0);
            d = a * c0 * c0 * b;
            c = c0 * b;
        }
        questionParams = new List<int> { d, c, b };
        var list = new List<int> { a };
        int m = d / c;
        // A tempting wrong answer divides the left middle stone by b instead of by c / b.
        if (m % b == 0 && m / b != a && m / b <= 11)
            list.Add(m / b);
        list.AddRange(Rnd.IntList(1, 12, list, 4 - list.Count));
        choices = Shuffled(list, a);
    }
}
