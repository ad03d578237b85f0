/*
 * Draws three different factor pairs, turns each with its product into a row by the same p, and
 * asks for entry u of the third row.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>One number of each row is the product of the other two.</summary>
[Problem(417)]
public class Problem_417 : MadeOfTwoProblem
{
    private static bool SamePair(int f1, int f2, int a, int b) => (f1 == a && f2 == b) || (f1 == b && f2 == a);

    public override void Generate(int difficulty, int orderNumber)
    {
        int p = Rnd.Int(0, 2);
        int u = Rnd.Int(0, 2);
        // Leaving out 10 with 10 keeps the product at 90 or less.
        int a = Rnd.Int(2, 10), b = Rnd.Int(2, a == 10 ? 9 : 10);
        var (d, c) = Redraw.Until(() =>
        {
            int d = Rnd.Int(2, 10);
            return (d, Rnd.Int(2, d == 10 ? 9 : 10));
        }, r => !SamePair(r.Item1, r.Item2, a, b), "No second factor pair unlike the first.");
        // The third pair differs from both others in either order, or the last row could be copied from one above.
        var (f1, f2) = Redraw.Until(() =>
        {
            int f1 = Rnd.Int(2, 5);
            // For u = 2 the second factor is a multiple of the first, up to 10; f1 stops at 5 so
            // that at least the double fits.
            return (f1, u == 2 ? Rnd.Int(2, 10 / f1) * f1 : Rnd.Int(2, 10));
        }, r => !SamePair(r.Item1, r.Item2, a, b) && !SamePair(r.Item1, r.Item2, d, c), "No third factor pair unlike the first two.");
        var row3 = Row(f1, f2, f1 * f2, p);
        questionParams = Row(a, b, a * b, p).Concat(Row(d, c, d * c, p)).Concat(row3).Append(u).ToList();
        int answer = row3[u];
        int g;
        if (answer == f1)
        {
            // The product is multiplied by the known factor instead of divided: for 3 and 4 with 3
            // hidden, 12 * 4 = 48. Above 100 a random number replaces it.
            g = f1 * f2 * f2;
            if (g > 100) g = Rnd.Int(1, 10, f1);
        }
        else if (answer == f2)
        {
            g = f1 * f2 * f1;
            if (g > 100) g = Rnd.Int(1, 10, f2);
        }
        else
        {
            int hi = Math.Max(f1, f2), lo = Math.Min(f1, f2);
            // For a hidden product the factors are divided when that is exact, as 6 / 2 = 3
            // instead of 12.
            g = hi % lo == 0 ? hi / lo : Rnd.Int(1, 100, f1 * f2);
        }
        var list = new List<int> { answer, g };
        list.Add(Rnd.Int(1, 10, list));
        list.AddRange(Rnd.MultiplicationProductsList(10, 1, list));
        choices = Shuffled(list, answer);
    }
}
