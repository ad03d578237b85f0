/*
 * Builds a pyramid from the bottom stones x, y and z: op1 joins x and y, op2 joins y and z, and
 * op3 joins the two results into the answer. Each branch of Generate settles which signs go
 * together, then draws numbers in ranges that keep the answer positive and divisions exact, often
 * starting from a result and solving for the stones. Each case also sets q, the left middle stone,
 * from which wrong sums and differences take their range.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A pyramid of mixed signs; every stone is whole and every division exact.</summary>
[Problem(516)]
public class Problem_516 : Pyramid3LevelsProblem
{
    private const int ADD = MathExpression.ADDITION, SUB = MathExpression.SUBTRACTION;
    private const int MUL = MathExpression.MULTIPLICATION, DIV = MathExpression.DIVISION;

    // Never read: the mixed pyramid stores its three signs with its numbers.
    protected override int Operator => ADD;

    private static int Pick(params int[] ops) => Rnd.ListElement(ops);

    public override void Generate(int difficulty, int orderNumber)
    {
        int op1 = Rnd.Int(0, 3);
        int op2, op3, x, y, z, answer, q;
        switch (op1)
        {
            case ADD:
                op2 = Pick(SUB, MUL, DIV);
                if (op2 == SUB)
                {
                    op3 = Pick(MUL, DIV);
                    if (op3 == MUL)
                    {
                        x = Rnd.Int(2, 8);
                        y = Rnd.Int(2, 10 - x);
                        z = Rnd.Int(1, y - 1);
                        answer = (x + y) * (y - z);
                    }
                    else
                    {
                        int t = Rnd.Int(2, 10), g = Rnd.Int(2, 10);
                        // Here g is y - z and t * g is x + y; the bounds on y keep z and x at 1 or
                        // more. With t = 3, g = 4 and y = 7 the row is 5, 7, 3 and 12 / 4 = 3.
                        y = Rnd.Int(g + 1, t * g - 1);
                        z = y - g;
                        x = t * g - y;
                        answer = t;
                    }
                }
                else if (op2 == MUL)
                {
                    op3 = SUB;
                    y = Rnd.Int(2, 10);
                    // Ten times ten is left out, as x would then have no value: its range would
                    // run from 91 to 90.
                    z = Rnd.Int(2, y == 10 ? 9 : 10);
                    // The lower bound makes x + y exceed y * z, the upper one keeps it within 100.
                    x = Rnd.Int(y * z - y + 1, 100 - y);
                    answer = x + y - y * z;
                }
                else
                {
                    op3 = SUB;
                    z = Rnd.Int(2, 10);
                    int g = Rnd.Int(2, z == 10 ? 9 : 10);
                    y = z * g;
                    x = Rnd.Int(1, 100 - y);
                    answer = x + y - g;
                }
                q = x + y;
                break;
            case SUB:
                op2 = Pick(ADD, MUL, DIV);
                if (op2 == ADD)
                {
                    op3 = Pick(MUL, DIV);
                    if (op3 == MUL)
                    {
                        x = Rnd.Int(2, 10);
                        y = Rnd.Int(1, x - 1);
                        z = Rnd.Int(1, 10 - y);
                        answer = (x - y) * (y + z);
                    }
                    else
                    {
                        int t = Rnd.Int(2, 10);
                        int s = Rnd.Int(2, t == 10 ? 9 : 10);
                        y = Rnd.Int(1, s - 1);
                        z = s - y;
                        // Adding y makes x - y equal t * s, the dividend: t = 4, s = 5 and y = 2
                        // give the row 22, 2, 3 and 20 / 5 = 4.
                        x = t * s + y;
                        answer = t;
                    }
                }
                else if (op2 == MUL)
                {
                    op3 = ADD;
                    y = Rnd.Int(2, 10);
                    z = Rnd.Int(2, y == 10 ? 9 : 10);
                    // w is the left stone x - y, limited so that the answer stays within 100.
                    int w = Rnd.Int(1, 100 - y * z);
                    x = y + w;
                    answer = w + y * z;
                }
                else
                {
                    op3 = Pick(ADD, MUL);
                    int t = Rnd.Int(2, 10);
                    z = Rnd.Int(2, t == 10 ? 9 : 10);
                    y = t * z;
                    if (op3 == ADD)
                    {
                        x = Rnd.Int(y + 1, 91);
                        answer = x - y + t;
                    }
                    else
                    {
                        // The left stone x - y is 2 to 10, and x stays below 100.
                        x = Rnd.Int(y + 2, Math.Min(99, y + 10));
                        answer = (x - y) * t;
                    }
                }
                q = x - y;
                break;
            case MUL:
                x = Rnd.Int(2, 10);
                y = Rnd.Int(2, x == 10 ? 9 : 10);
                op2 = Pick(ADD, SUB);
                if (op2 == ADD)
                {
                    op3 = SUB;
                    // s is the right stone y + z, kept below x * y so that the answer is at least
                    // 1.
                    int s = Rnd.Int(y + 1, x * y - 1);
                    z = s - y;
                    answer = x * y - s;
                }
                else
                {
                    op3 = ADD;
                    z = Rnd.Int(1, y - 1);
                    answer = x * y + (y - z);
                }
                q = x * y;
                break;
            default:
                {
                    y = Rnd.Int(2, 10);
                    int t = Rnd.Int(2, 10);
                    x = y * t;
                    op2 = Pick(ADD, SUB, MUL);
                    if (op2 == ADD)
                    {
                        // Subtraction needs room for a z of at least 1 with y + z still below t,
                        // as y = 3 and t = 5 allow z = 1.
                        op3 = y + 1 < t ? Pick(SUB, MUL) : MUL;
                        if (op3 == SUB)
                        {
                            z = Rnd.Int(1, t - y - 1);
                            answer = t - (y + z);
                        }
                        else
                        {
                            // Ten is already the largest right stone, so the number beside it is 0.
                            z = y == 10 ? 0 : Rnd.Int(1, 10 - y);
                            answer = t * (y + z);
                        }
                    }
                    else if (op2 == SUB)
                    {
                        z = Rnd.Int(1, y - 1);
                        op3 = Pick(ADD, MUL);
                        answer = op3 == ADD ? t + (y - z) : t * (y - z);
                    }
                    else
                    {
                        z = Rnd.Int(2, 10);
                        // Subtraction is possible only where the product is smaller than t;
                        // otherwise the sign is addition.
                        op3 = y * z < t && Rnd.Int(0, 1) == 1 ? SUB : ADD;
                        answer = op3 == SUB ? t - y * z : t + y * z;
                    }
                    q = t;
                    break;
                }
        }
        questionParams = new List<int> { x, y, z, op1, op2, op3 };
        var list = new List<int> { answer };
        // Sums are drawn above q and differences below it, like the answer, but from a range of at
        // least four numbers, enough for the answer and three others: q = 3 widens the range for a
        // difference to 1 to 4.
        list.AddRange(op3 switch
        {
            ADD => Rnd.IntList(q + 1, Math.Max(100, q + 4), answer, 3),
            SUB => Rnd.IntList(1, Math.Max(4, q - 1), answer, 3),
            MUL => Rnd.MultiplicationProductsList(10, 3, answer),
            _ => Rnd.IntList(1, 10, answer, 3),
        });
        choices = Shuffled(list, answer);
    }
}
