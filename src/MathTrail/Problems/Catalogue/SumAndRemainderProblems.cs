namespace MathTrail;

/// <summary>Two pool balls; which other pair adds up to the same?</summary>
public class Problem_108 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(4, 18);
        int x = Rnd.Int(Math.Max(1, a - 15), Math.Min(15, a - 1));
        questionParams = new List<int> { x, a - x };
        int y = Rnd.Int(Math.Max(1, a - 10), Math.Min(10, a - 1), new List<int> { x, a - x });
        // The wrong pairs have sums of their own, all different.
        var pairs = new List<List<int>>();
        var sums = new List<int> { a };
        for (int i = 0; i < 3; i++)
        {
            int s = Rnd.Int(4, 18, sums);
            int z = Rnd.Int(Math.Max(1, s - 15), Math.Min(15, s - 1));
            sums.Add(s);
            pairs.Add(new List<int> { z, s - z });
        }
        int p = Rnd.Int(0, 3);
        pairs.Insert(p, new List<int> { y, a - y });
        choices = new PoolBallsChoices(pairs, p);
    }

    public override ViewContent Question() => new(PoolBallsChoices.POOL_BALLS_CONTAINER, new List<int>(questionParams));

    public override string? Title() => Localizer.localize("_SAME_SUM");
}

/// <summary>Three pool balls and their sum; which number is on the hidden ball?</summary>
public class Problem_208 : ProblemUniqueByQuestion
{
    /// <summary>Pool balls in a row, then "= sum". Numbers: [ball numbers (-1 the asked ball)..., sum].</summary>
    public const string POOL_BALLS_EQUALS_SUM = ViewContent.QUESTIONS + "PoolBallsEqualsSumQuestion";

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 10);
        int b = Rnd.Int(1, 10);
        int x = Rnd.Int(1, 10);
        questionParams = new List<int> { a, b, x };
        var list = Rnd.IntList(1, 10, x, 3);
        list.Add(x);
        ListUtils.ShuffleList(list);
        choices = new PoolBallsChoices(list, list.IndexOf(x));
    }

    public override ViewContent Question()
    {
        var q = questionParams;
        return new ViewContent(POOL_BALLS_EQUALS_SUM, new List<int> { q[0], q[1], PoolBallsChoices.UNKNOWN_BALL, q[0] + q[1] + q[2] });
    }
}

/// <summary>Which number is in the times table of a?</summary>
public class Problem_308 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(2, 12);
        int b = a == 2 ? Rnd.Int(2, 72) : Rnd.Int(2, 12);
        questionParams = new List<int> { a };
        // Three numbers up to 144 that are not in the table.
        var multiples = Enumerable.Range(1, 144 / a).Select(k => k * a).ToList();
        var list = Rnd.IntList(1, 144, multiples, 3);
        list.Add(a * b);
        ListUtils.ShuffleList(list);
        choices = new NumberChoices(list, list.IndexOf(a * b));
    }

    // A sentence, not a formula: the hyphen of a translation such as "{0}-tabellen" stays a hyphen.
    public override ViewContent Question() => ViewContent.OfText(ProblemUtils.FillFormat(Localizer.localize("_MULTIPLE_OF_N"), questionParams));
}

/// <summary>The remainder of a division, asked of a fraction.</summary>
public class Problem_408 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(3, 10);
        var multiples = Enumerable.Range(2, 9).Select(k => k * a).ToList();
        int b = Rnd.Int(a + 1, 10 * a, multiples);
        questionParams = new List<int> { b, a };
        choices = new NumberChoices(1, Math.Max(a - 1, 4), b % a, 4);
    }

    public override ViewContent Question() => ProblemUtils.TEXQuestion("\\frac{{{0}}}{{{1}}}", questionParams);

    public override string? Title() => Localizer.localize("_DESCRIPTION_44");
}

/// <summary>Which expression has the same value as this one, written with another sign?</summary>
public class Problem_508 : ProblemUniqueByQuestion
{
    private static readonly int[] Primes = { 11, 13, 17, 19 };

    public override void Generate(int difficulty, int orderNumber)
    {
        var expressions = ProblemUtils.MixedExpressions2();
        int k = Rnd.Int(0, 3);
        int v = expressions[k].Value();
        var ops = new List<int> { MathExpression.ADDITION, MathExpression.SUBTRACTION, MathExpression.MULTIPLICATION, MathExpression.DIVISION };
        ops.Remove(expressions[k].Operator());
        // A quotient of a large value or a product of a prime over 10 would need factors over 10.
        if (v > 10) ops.Remove(MathExpression.DIVISION);
        if (Primes.Contains(v)) ops.Remove(MathExpression.MULTIPLICATION);
        int op = Rnd.ListElement(ops);
        MathExpression question;
        switch (op)
        {
            case MathExpression.ADDITION:
            {
                int b = v != 1 ? Rnd.Int(1, v - 1) : 0;
                question = new MathExpression(b, v - b, op);
                break;
            }
            case MathExpression.SUBTRACTION:
            {
                int c = v != 20 ? Rnd.Int(1, 20 - v) : 0;
                question = new MathExpression(v + c, c, op);
                break;
            }
            case MathExpression.MULTIPLICATION:
            {
                int f = MathUtils.RandomFactor(v, 1, 10);
                question = new MathExpression(f, v / f, op);
                break;
            }
            default:
            {
                int c = Rnd.Int(2, 10);
                question = new MathExpression(v * c, c, op);
                break;
            }
        }
        questionParams = question.ToParamsList();
        choices = new ExpressionChoices(expressions, k);
    }

    public override ViewContent Question() => ProblemUtils.TEXQuestion(new MathExpression(questionParams).ToString(true));
}
