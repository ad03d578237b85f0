namespace MathTrail;

/// <summary>What the written-arithmetic generators show.</summary>
public static class WrittenArithmetic
{
    /// <summary>A column addition or subtraction. Numbers: the two digits of the first number, of the second, of the result, then the asked cell; its text is the sign.</summary>
    public const string COLUMN_CALCULATION = ViewContent.QUESTIONS + "ColumnCalculationQuestion";

    /// <summary>A two-digit number times a one-digit number. Numbers: the two digits of the first, the factor, the three digits of the product, then the asked cell; its text is the sign.</summary>
    public const string COLUMN_MULTIPLICATION = ViewContent.QUESTIONS + "ColumnMultiplicationQuestion";

    /// <summary>A short division with a two-digit quotient. Numbers: the dividend, the divisor, the asked digit of the quotient (0 tens, 1 units).</summary>
    public const string SHORT_DIVISION = ViewContent.QUESTIONS + "ShortDivisionQuestion";

    public static ViewContent Column(string key, List<int> questionParams, string sign) =>
        new(key, new List<int>(questionParams), sign);

    /// <summary>The asked digit and, when the tens digit of the result is asked, the near miss of a wrong carry; filled up with other digits.</summary>
    public static NumberChoices DigitChoices(int answer, int? nearMiss)
    {
        var list = new List<int> { answer };
        if (nearMiss is int g)
            list.Add(g);
        list.AddRange(Rnd.IntList(0, 9, list, 4 - list.Count));
        ListUtils.ShuffleList(list);
        return new NumberChoices(list, list.IndexOf(answer));
    }
}

/// <summary>A missing digit of a column addition of two two-digit numbers.</summary>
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

/// <summary>A missing digit of a column subtraction of two two-digit numbers.</summary>
public class Problem_222 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(0, 9), b = Rnd.Int(0, 9);
        int k = a < b ? 1 : 0;
        int d = Rnd.Int(2 + k, 9);
        int e = Rnd.Int(1, d - k - 1);
        int u = Rnd.Int(4, 5);
        questionParams = new List<int> { d, a, e, b, d - k - e, a + 10 * k - b, u };
        int answer = questionParams[u];
        int? nearMiss = u == 4 ? answer + 2 * k - 1 : null;
        choices = WrittenArithmetic.DigitChoices(answer, nearMiss);
    }

    public override ViewContent Question() => WrittenArithmetic.Column(WrittenArithmetic.COLUMN_CALCULATION, questionParams, "\u2212");
}

/// <summary>A missing digit of the three-digit product of a two-digit and a one-digit number.</summary>
public class Problem_322 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(2, 9);
        int b = Rnd.Int((int)Math.Ceiling(100.0 / a), 99);
        int u = Rnd.Int(3, 5);
        int product = a * b;
        questionParams = new List<int> { b / 10, b % 10, a, product / 100, product % 100 / 10, product % 10, u };
        choices = new NumberChoices(0, 9, questionParams[u], 4);
    }

    public override ViewContent Question() =>
        WrittenArithmetic.Column(WrittenArithmetic.COLUMN_MULTIPLICATION, questionParams,
            MathExpression.OperatorString(MathExpression.MULTIPLICATION) ?? "");
}

/// <summary>A missing digit of the two-digit quotient of a three-digit number by a one-digit number.</summary>
public class Problem_422 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(2, 9);
        int b = Rnd.Int((int)Math.Ceiling(100.0 / a), 99);
        int c = Rnd.Int(0, 1);
        questionParams = new List<int> { a * b, a, c };
        choices = new NumberChoices(0, 9, c == 0 ? b / 10 : b % 10, 4);
    }

    public override ViewContent Question() => new(WrittenArithmetic.SHORT_DIVISION, new List<int>(questionParams));
}

/// <summary>The two missing signs of x ? y ? z = r, with exactly one pair of signs that fits.</summary>
public class Problem_522 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int op1 = Rnd.Int(0, 3);
        int op2 = Rnd.Int(0, 3);
        var numbers = Redraw.Until(() => Draw(op1, op2), n => !MultipleSolutions(n[0], n[1], n[2], n[3]), "No equation that one pair of signs alone solves.");
        questionParams = numbers;
        var correct = new List<int> { op1, op2 };
        var pairs = new List<List<int>>();
        for (int i = 0; i < 3; i++)
            pairs.Add(Redraw.Until(() => new List<int> { Rnd.Int(0, 3), Rnd.Int(0, 3) },
                w => !w.SequenceEqual(correct) && !ListUtils.ListOfListsContainsList(pairs, w), "No wrong pair of signs left."));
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
        switch (op1 * 4 + op2)
        {
            case 0: // + +
                x = Rnd.Int(1, 18); y = Rnd.Int(1, 19 - x); z = Rnd.Int(1, 20 - x - y); r = x + y + z;
                break;
            case 1: // + -
                x = Rnd.Int(1, 19); y = Rnd.Int(1, 20 - x); z = Rnd.Int(1, x + y - 1); r = x + y - z;
                break;
            case 2: // + *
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
                z = y == 2 ? Rnd.Int(1, x - y - 1, 2) : Rnd.Int(1, x - y - 1);
                r = x - y - z;
                break;
            case 6: // - *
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
                x = Rnd.Int(2, 10); y = Rnd.Int(2, Math.Min(10, 100 / (2 * x))); z = Rnd.Int(2, Math.Min(10, 100 / (x * y))); r = x * y * z;
                break;
            case 11: // * /
                {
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
                r = Rnd.Int(2, 6); z = Rnd.Int(2, 12 / r); y = Rnd.Int(2, 12); x = r * z * y;
                break;
        }
        return new List<int> { x, y, z, r };
    }

    /// <summary>a op1 b op2 c in whole numbers, multiplication and division first, division truncating.</summary>
    public static int Evaluate(int a, int op1, int b, int op2, int c)
    {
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
        for (int op1 = 0; op1 < 4; op1++)
            for (int op2 = 0; op2 < 4; op2++)
                if (Evaluate(a, op1, b, op2, c) == d)
                    count++;
        return count > 1;
    }
}
