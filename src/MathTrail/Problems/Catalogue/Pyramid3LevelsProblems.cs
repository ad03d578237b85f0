/*
 * Generates pyramid exercises in which each stone combines the two below it, so the middle bottom
 * number enters the result twice. Generate must run first: it draws a bottom row, stores it in
 * questionParams and sets the choices, and Question later builds the view from those stored
 * numbers alone. Pyramids with a single sign store three numbers and let Operator supply the sign,
 * while the mixed one stores its three signs too. The generators pick their ranges, or work
 * backwards from the top, so that the stones stay whole, then pass the answer and its distractors
 * through Shuffled.
 */
namespace MathTrail;

/// <summary>
/// A number pyramid of three levels: the bottom row and the signs are shown, the top is asked.
/// Its numbers are [x, y, z] with one operator for all three places, or [x, y, z, op1, op2, op3].
/// </summary>
public abstract class Pyramid3LevelsProblem : ProblemUniqueByQuestion
{
    /// <summary>The pyramid's view. Numbers: the bottom row from left to right, then the signs of the left middle stone, the right one and the top.</summary>
    public const string KEY = ViewContent.QUESTIONS + "Pyramid3LevelsQuestion";

    /// <summary>
    /// Stands in for all three signs when questionParams holds only the bottom row.
    /// </summary>
    protected abstract int Operator { get; }

    public override ViewContent Question()
    {
        var q = questionParams;
        // Six stored numbers mean the signs came with them; otherwise the single sign is repeated,
        // so an addition row 2, 3, 4 is sent as 2, 3, 4 and three addition codes.
        var ops = q.Count >= 6 ? q.GetRange(3, 3) : new List<int> { Operator, Operator, Operator };
        return new ViewContent(KEY, q.Take(3).Concat(ops).ToList());
    }

    /// <summary>The list shuffled, as number choices with the answer where it lands.</summary>
    protected static NumberChoices Shuffled(List<int> list, int answer)
    {
        // Shuffles the caller's own list, so the position must be looked up afterwards. The answer
        // has to be in the list, or IndexOf gives -1, and only once, or a second choice would be
        // right too.
        ListUtils.ShuffleList(list);
        return new NumberChoices(list, list.IndexOf(answer));
    }
}

/// <summary>An addition pyramid.</summary>
public class Problem_116 : Pyramid3LevelsProblem
{
    protected override int Operator => MathExpression.ADDITION;

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 10), b = Rnd.Int(1, 10), c = Rnd.Int(1, 10);
        questionParams = new List<int> { a, b, c };
        // (a + b) + (b + c): for 2, 3, 4 the middle stones are 5 and 7 and the top is 12, while
        // the near miss is 9. Since b is at least 1, the two always differ.
        int answer = a + 2 * b + c;
        // The near miss counts the middle stone once.
        var list = Rnd.IntList(3, 30, new List<int> { answer, a + b + c }, 2);
        list.Add(answer);
        list.Add(a + b + c);
        choices = Shuffled(list, answer);
    }
}

/// <summary>A subtraction pyramid: each stone is the left one below minus the right one.</summary>
public class Problem_216 : Pyramid3LevelsProblem
{
    protected override int Operator => MathExpression.SUBTRACTION;

    public override void Generate(int difficulty, int orderNumber)
    {
        // Built from the top down: a is the answer and b the right middle stone. With a = 4, b =
        // 2, c = 7 the row is 13, 7, 5, the middle stones are 6 and 2, and the top is 4. Drawing c
        // above b keeps the last number positive.
        int a = Rnd.Int(1, 9), b = Rnd.Int(1, 9), c = Rnd.Int(b + 1, 10);
        questionParams = new List<int> { a + b + c, c, c - b };
        var list = new List<int> { a };
        // The result of subtracting straight along the row, 13 - 7 - 5 = 1 for the numbers above.
        // It is offered only when positive and different from the answer.
        int g = a + 2 * b - c;
        if (g > 0 && g != a)
            list.Add(g);
        // Fills up to four choices: two more numbers if the near miss was taken, three if not.
        list.AddRange(Rnd.IntList(1, 9, list, 4 - list.Count));
        choices = Shuffled(list, a);
    }
}

/// <summary>A multiplication pyramid.</summary>
public class Problem_316 : Pyramid3LevelsProblem
{
    protected override int Operator => MathExpression.MULTIPLICATION;

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 6);
        // Dividing 12 by the neighbour keeps both middle stones at 12 or less, and a stops at 6 so
        // that this range is never empty. Starting b at 2 keeps the answer, which holds b twice,
        // apart from the near miss a * b * c.
        int b = Rnd.Int(2, 12 / a);
        int c = Rnd.Int(1, 12 / b);
        questionParams = new List<int> { a, b, c };
        int answer = a * b * b * c;
        var list = new List<int> { answer, a * b * c };
        list.AddRange(Rnd.MultiplicationProductsList(12, 2, list));
        choices = Shuffled(list, answer);
    }
}

/// <summary>A division pyramid whose every division is exact.</summary>
public class Problem_416 : Pyramid3LevelsProblem
{
    protected override int Operator => MathExpression.DIVISION;

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 12);
        int b, c, d;
        if (a > 6)
        {
            // Here e is the right middle stone, so c must be a multiple of it. With a = 8, e = 2,
            // c = 10 the row is 160, 10, 5, the middle stones are 16 and 2, and the top is 8.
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
            // Here c0 is the right middle stone and a * c0, at most 12, the left one. With a = 3,
            // c0 = 4, b = 2 the row is 96, 8, 2, the middle stones are 12 and 4, and the top is 3.
            int c0 = Rnd.Int(2, 12 / a);
            b = Rnd.Int(1, 12 / c0);
            d = a * c0 * c0 * b;
            c = c0 * b;
        }
        questionParams = new List<int> { d, c, b };
        var list = new List<int> { a };
        // The near miss divides straight along the row: 96 / 8 / 2 = 6 where the top is 3. It is
        // kept only if exact, different from the answer and at most 11.
        int m = d / c;
        if (m % b == 0 && m / b != a && m / b <= 11)
            list.Add(m / b);
        list.AddRange(Rnd.IntList(1, 12, list, 4 - list.Count));
        choices = Shuffled(list, a);
    }
}

/// <summary>A pyramid of mixed signs; every stone is whole and every division exact.</summary>
public class Problem_516 : Pyramid3LevelsProblem
{
    private const int ADD = MathExpression.ADDITION, SUB = MathExpression.SUBTRACTION;
    private const int MUL = MathExpression.MULTIPLICATION, DIV = MathExpression.DIVISION;

    // Never read: the mixed pyramid stores its three signs with its numbers.
    protected override int Operator => ADD;

    private static int Pick(params int[] ops) => Rnd.ListElement(ops);

    /// <summary>
    /// Draws op1 for the left middle stone, op2 for the right one and op3 for the top; each branch
    /// leaves the three signs different. The branch then picks numbers to suit them and sets q, the
    /// left middle stone, which later bounds the distractors.
    /// </summary>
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
                        // Works back from the top t and the right stone g, making the left stone t
                        // * g. With t = 3, g = 4, y = 6 the row is 6, 6, 2 and 12 / 4 = 3. The
                        // bounds keep x and z at 1 or more.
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
                    // Two tens would make the range for x below run from 91 to 90, which is empty.
                    // The lower bound of x keeps the left stone above y * z, so the answer is at
                    // least 1.
                    z = Rnd.Int(2, y == 10 ? 9 : 10);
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
                        // Adding y back makes the left stone exactly t * s: t = 4, s = 5, y = 2
                        // gives the row 22, 2, 3 and 20 / 5 = 4.
                        x = t * s + y;
                        answer = t;
                    }
                }
                else if (op2 == MUL)
                {
                    op3 = ADD;
                    y = Rnd.Int(2, 10);
                    z = Rnd.Int(2, y == 10 ? 9 : 10);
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
                        // The largest y is 90, so the upper limit 91 still leaves one value for x.
                        x = Rnd.Int(y + 1, 91);
                        answer = x - y + t;
                    }
                    else
                    {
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
                    // The right stone s is drawn first, below x * y, so the difference stays
                    // positive; starting at y + 1 keeps z at 1 or more.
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
                        // Subtraction needs a right stone y + z below t with z at least 1. For y =
                        // 3, t = 6, z can be 1 or 2; for y = 5, t = 6 nothing fits, so
                        // multiplication is used.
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
                        // Subtraction is possible only when y * z is below t, and then a coin
                        // decides; otherwise the top adds.
                        op3 = y * z < t && Rnd.Int(0, 1) == 1 ? SUB : ADD;
                        answer = op3 == SUB ? t - y * z : t + y * z;
                    }
                    q = t;
                    break;
                }
        }
        questionParams = new List<int> { x, y, z, op1, op2, op3 };
        var list = new List<int> { answer };
        // Distractors follow the top sign: a sum lies above q and a difference below it. The
        // Math.Max calls keep at least four numbers in range, the answer and three others: with q
        // = 4 a difference is drawn from 1 to 4, not 1 to 3.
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
