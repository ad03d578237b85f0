/*
 * Fixes a pair of signs first, then has Draw build numbers that suit it until MultipleSolutions
 * finds no second pair giving the same result. That check runs all sixteen pairs through Evaluate,
 * so Draw and Evaluate must agree on operator codes and precedence. Three wrong pairs then join
 * the right one as choices.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>The two missing signs of x ? y ? z = r, with exactly one pair of signs that fits.</summary>
[Problem(522)]
public class Problem_522 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int op1 = Rnd.Int(0, 3);
        int op2 = Rnd.Int(0, 3);
        // Only the numbers are redrawn, the signs stay. Redraw.Until throws once its attempts run
        // out.
        var numbers = Redraw.Until(() => Draw(op1, op2), n => !MultipleSolutions(n[0], n[1], n[2], n[3]), "No equation that one pair of signs alone solves.");
        questionParams = numbers;
        var correct = new List<int> { op1, op2 };
        var pairs = new List<List<int>>();
        // Each wrong pair must differ from the right one and from those already in the list, so
        // the four choices are distinct.
        for (int i = 0; i < 3; i++)
            pairs.Add(Redraw.Until(() => new List<int> { Rnd.Int(0, 3), Rnd.Int(0, 3) },
                w => !w.SequenceEqual(correct) && !ListUtils.ListOfListsContainsList(pairs, w), "No wrong pair of signs left."));
        // Index 3 is valid for the three-element list and appends the right pair at the end.
        int position = Rnd.Int(0, 3);
        pairs.Insert(position, correct);
        choices = new OperatorChoices(pairs, position);
    }

    public override ViewContent Question() =>
        ProblemUtils.TextQuestion("{0} <color=red>?</color> {1} <color=red>?</color> {2} = {3}", questionParams);

    /// <summary>[x, y, z, r] for the signs: every division exact, every number and result positive.</summary>
    private static List<int> Draw(int op1, int op2)
    {
        int x, y, z, r;
        // The two codes form one number from 0 to 15: op1 = 2 and op2 = 1 give 9, the case * -.
        switch (op1 * 4 + op2)
        {
            // Each upper bound leaves at least 1 for the numbers still to come, so the sum never
            // exceeds 20.
            case 0: // + +
                x = Rnd.Int(1, 18); y = Rnd.Int(1, 19 - x); z = Rnd.Int(1, 20 - x - y); r = x + y + z;
                break;
            case 1: // + -
                x = Rnd.Int(1, 19); y = Rnd.Int(1, 20 - x); z = Rnd.Int(1, x + y - 1); r = x + y - z;
                break;
            case 2: // + *
                // With y = 10, z stops at 9; a product of 100 would leave no room for x.
                y = Rnd.Int(2, 10); z = Rnd.Int(2, y == 10 ? 9 : 10); x = Rnd.Int(1, 100 - y * z); r = x + y * z;
                break;
            case 3: // + /
                {
                    z = Rnd.Int(2, 10); int q = Rnd.Int(2, 10); y = z * q; x = Rnd.Int(1, 100 - q); r = x + q;
                    break;
                }
            case 4: // - +
                y = Rnd.Int(1, 19); x = Rnd.Int(y + 1, 20); z = Rnd.Int(1, 20 - x + y); r = x - y + z;
                break;
            case 5: // - -
                x = Rnd.Int(3, 20); y = Rnd.Int(1, x - 2);
                // z = 2 is left out when y = 2 because x - 2 - 2 equals x - 2 * 2, which would
                // give a second solution.
                z = y == 2 ? Rnd.Int(1, x - y - 1, 2) : Rnd.Int(1, x - y - 1);
                r = x - y - z;
                break;
            case 6: // - *
                // Starting z at 3 when y = 2 avoids the same tie between x - 2 * 2 and x - 2 - 2.
                y = Rnd.Int(2, 10); z = Rnd.Int(y == 2 ? 3 : 2, y == 10 ? 9 : 10); x = Rnd.Int(y * z + 1, 100); r = x - y * z;
                break;
            case 7: // - /
                {
                    z = Rnd.Int(2, 10); int q = Rnd.Int(2, 10); y = z * q; x = Rnd.Int(q + 1, 100); r = x - q;
                    break;
                }
            case 8: // * +
                x = Rnd.Int(2, 10); y = Rnd.Int(2, x == 10 ? 9 : 10); z = Rnd.Int(1, 100 - x * y); r = x * y + z;
                break;
            case 9: // * -
                x = Rnd.Int(2, 10); y = Rnd.Int(2, x == 10 ? 9 : 10); z = Rnd.Int(1, x * y - 1); r = x * y - z;
                break;
            case 10: // * *
                // Halving the limit for y leaves z a factor of at least 2 within 100: x = 7 and y
                // = 7 allow only z = 2, r = 98.
                x = Rnd.Int(2, 10); y = Rnd.Int(2, Math.Min(10, 100 / (2 * x))); z = Rnd.Int(2, Math.Min(10, 100 / (x * y))); r = x * y * z;
                break;
            case 11: // * /
                {
                    // y is built as a multiple of z so that the division comes out exact: x = 6, n
                    // = 4, z = 5 give 6 * 20 / 5 = 24.
                    x = Rnd.Int(2, 10); z = Rnd.Int(2, 10); int n = Rnd.Int(2, 10); y = n * z; r = x * n;
                    break;
                }
            case 12: // / +
                {
                    y = Rnd.Int(2, 10); int q = Rnd.Int(2, 10); x = y * q; z = Rnd.Int(1, 100 - q); r = q + z;
                    break;
                }
            case 13: // / -
                {
                    y = Rnd.Int(2, 10); int q = Rnd.Int(2, 10); x = y * q; z = Rnd.Int(1, q - 1); r = q - z;
                    break;
                }
            case 14: // / *
                {
                    y = Rnd.Int(2, 10); int q = Rnd.Int(2, 10); x = y * q; z = Rnd.Int(2, 10); r = q * z;
                    break;
                }
            default: // / /
                // Works backwards from the result: r = 5 forces z = 2, and y = 7 then gives x =
                // 70. Since r * z is at most 12, x is at most 144.
                r = Rnd.Int(2, 6); z = Rnd.Int(2, 12 / r); y = Rnd.Int(2, 12); x = r * z * y;
                break;
        }
        return new List<int> { x, y, z, r };
    }

    /// <summary>a op1 b op2 c in whole numbers, multiplication and division first, division truncating.</summary>
    public static int Evaluate(int a, int op1, int b, int op2, int c)
    {
        // Only a multiplication or division after a plus or minus goes first, as in 20 - 3 * 4 =
        // 8; other pairs run left to right, as in 12 / 3 * 2 = 8.
        bool secondFirst = (op2 == MathExpression.MULTIPLICATION || op2 == MathExpression.DIVISION)
                           && (op1 == MathExpression.ADDITION || op1 == MathExpression.SUBTRACTION);
        return secondFirst
            ? MathExpression.Evaluate(a, MathExpression.Evaluate(b, c, op2), op1)
            : MathExpression.Evaluate(MathExpression.Evaluate(a, b, op1), c, op2);
    }

    /// <summary>True when more than one of the sixteen pairs of signs makes a ? b ? c equal d.</summary>
    public static bool MultipleSolutions(int a, int b, int c, int d)
    {
        int count = 0;
        // Truncated quotients count as matches too, so 7 ? 2 ? 1 = 3 is met by both / * and / /.
        // Draw's numbers are at least 1, so no divisor here is 0.
        for (int op1 = 0; op1 < 4; op1++)
            for (int op2 = 0; op2 < 4; op2++)
                if (Evaluate(a, op1, b, op2, c) == d)
                    count++;
        return count > 1;
    }
}
