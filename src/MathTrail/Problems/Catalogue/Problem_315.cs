/*
 * Stores two products and whether they are equal. An equal pair is built from three shared
 * factors, while an unequal pair comes from a random product and the inherited Second.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two products; the equal ones group the same three factors differently.</summary>
[Problem(315)]
public class Problem_315 : TrueOrFalseProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        bool equal = Rnd.Bool();
        if (equal)
        {
            // Gives (p * q) * r and (q * r) * p: factors 2, 3, 3 make 6 * 3 and 9 * 2, both 18.
            // With p equal to r the two sides would read the same, so that draw is repeated. The
            // bounds keep p * q and q * r at 10 or less.
            var (p, q, r) = Redraw.Until(() =>
            {
                int p = Rnd.Int(2, 5);
                int q = Rnd.Int(2, 10 / p);
                int r = Rnd.Int(2, 10 / q);
                return (p, q, r);
            }, f => f.p != f.r, "No three factors that group two ways.");
            Store(new MathExpression(p * q, r, MathExpression.MULTIPLICATION),
                new MathExpression(q * r, p, MathExpression.MULTIPLICATION), true);
        }
        else
        {
            var e1 = MathExpression.RandomExpression(1, 10, MathExpression.MULTIPLICATION);
            Store(e1, Second(MathExpression.MULTIPLICATION, e1, false), false);
        }
    }
}
