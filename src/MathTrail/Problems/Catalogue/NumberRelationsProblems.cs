namespace MathTrail;

/// <summary>Three rows of numbers that follow one rule; a number of the last row is asked.</summary>
public abstract class NumberRelationsProblem : ProblemUniqueByQuestion
{
    /// <summary>The rows' view. Numbers: the row length, the three rows one after the other, then the asked position in the last row.</summary>
    public const string KEY = ViewContent.QUESTIONS + "NumberRelationsQuestion";

    public static ViewContent Rows(List<int> r1, List<int> r2, List<int> r3, int unknown)
    {
        var numbers = new List<int> { r1.Count };
        numbers.AddRange(r1);
        numbers.AddRange(r2);
        numbers.AddRange(r3);
        numbers.Add(unknown);
        return new ViewContent(KEY, numbers);
    }

    protected static NumberChoices Shuffled(List<int> list, int answer)
    {
        ListUtils.ShuffleList(list);
        return new NumberChoices(list, list.IndexOf(answer));
    }
}

/// <summary>Rows of two numbers, the second made from the first by a hidden rule (add or multiply); d orders them.</summary>
public abstract class HiddenRuleProblem : NumberRelationsProblem
{
    protected abstract int Apply(int v, int k);

    /// <summary>[x, y, z, k, d]: three different numbers, the hidden number and the layout.</summary>
    protected void DrawRows(int kFrom)
    {
        int x = Rnd.Int(1, 10);
        int y = Rnd.Int(1, 10, x);
        int z = Rnd.Int(1, 10, new List<int> { x, y });
        int k = Rnd.Int(kFrom, 10);
        int d = Rnd.Int(0, 3);
        questionParams = new List<int> { x, y, z, k, d };
    }

    /// <summary>The answer is the made number when d is 0 or 3, the first number when d is 1 or 2.</summary>
    protected bool AsksMadeNumber => questionParams[4] == 0 || questionParams[4] == 3;

    public override ViewContent Question()
    {
        var q = questionParams;
        int k = q[3], d = q[4];
        List<int> Row(int v) => d <= 1 ? new List<int> { v, Apply(v, k) } : new List<int> { Apply(v, k), v };
        return Rows(Row(q[0]), Row(q[1]), Row(q[2]), d == 0 || d == 2 ? 1 : 0);
    }
}

/// <summary>Each row adds the same hidden number.</summary>
public class Problem_117 : HiddenRuleProblem
{
    protected override int Apply(int v, int k) => v + k;

    public override void Generate(int difficulty, int orderNumber)
    {
        DrawRows(1);
        int z = questionParams[2], k = questionParams[3];
        int answer = AsksMadeNumber ? z + k : z;
        // The near miss goes the wrong way with the hidden number.
        int g = AsksMadeNumber ? z - k : z + 2 * k;
        var list = new List<int> { answer };
        if (g > 0)
            list.Add(g);
        list.AddRange(Rnd.IntList(1, 20, new List<int> { answer, g }, 4 - list.Count));
        choices = Shuffled(list, answer);
    }
}

/// <summary>Each row multiplies by the same hidden number.</summary>
public class Problem_317 : HiddenRuleProblem
{
    protected override int Apply(int v, int k) => v * k;

    public override void Generate(int difficulty, int orderNumber)
    {
        DrawRows(2);
        int z = questionParams[2], m = questionParams[3];
        List<int> list;
        int answer;
        if (AsksMadeNumber)
        {
            answer = z * m;
            list = Rnd.IntList(1, 10, m, 3).Select(w => z * w).ToList();
        }
        else
        {
            answer = z;
            list = Rnd.IntList(1, 10, z, 3);
        }
        list.Add(answer);
        choices = Shuffled(list, answer);
    }
}

/// <summary>Rows of three numbers, one of which is made from the other two at the same place in every row.</summary>
public abstract class MadeOfTwoProblem : NumberRelationsProblem
{
    protected static List<int> Row(int a, int b, int made, int p)
    {
        var row = new List<int> { a, b };
        row.Insert(p, made);
        return row;
    }

    public override ViewContent Question()
    {
        var q = questionParams;
        return Rows(q.GetRange(0, 3), q.GetRange(3, 3), q.GetRange(6, 3), q[9]);
    }
}

/// <summary>One number of each row is the sum of the other two.</summary>
public class Problem_217 : MadeOfTwoProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int p = Rnd.Int(0, 2);
        int u = Rnd.Int(0, 2);
        int a = Rnd.Int(1, 10), b = Rnd.Int(1, 10);
        int c = Rnd.Int(1, 10), d = Rnd.Int(1, 10, a + b - c);
        int e = Rnd.Int(1, 10), f = Rnd.Int(1, 10, new List<int> { a + b - e, c + d - e });
        var row3 = Row(e, f, e + f, p);
        questionParams = Row(a, b, a + b, p).Concat(Row(c, d, c + d, p)).Concat(row3).Append(u).ToList();
        int answer = row3[u];
        int g = answer == e ? e + 2 * f : answer == f ? 2 * e + f : Math.Abs(e - f);
        var list = new List<int> { answer, g };
        list.AddRange(Rnd.IntList(1, 20, list, 2));
        choices = Shuffled(list, answer);
    }
}

/// <summary>One number of each row is the product of the other two.</summary>
public class Problem_417 : MadeOfTwoProblem
{
    private static bool SamePair(int f1, int f2, int a, int b) => (f1 == a && f2 == b) || (f1 == b && f2 == a);

    public override void Generate(int difficulty, int orderNumber)
    {
        int p = Rnd.Int(0, 2);
        int u = Rnd.Int(0, 2);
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
            return (f1, u == 2 ? Rnd.Int(2, 10 / f1) * f1 : Rnd.Int(2, 10));
        }, r => !SamePair(r.Item1, r.Item2, a, b) && !SamePair(r.Item1, r.Item2, d, c), "No third factor pair unlike the first two.");
        var row3 = Row(f1, f2, f1 * f2, p);
        questionParams = Row(a, b, a * b, p).Concat(Row(d, c, d * c, p)).Concat(row3).Append(u).ToList();
        int answer = row3[u];
        int g;
        if (answer == f1)
        {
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
            g = hi % lo == 0 ? hi / lo : Rnd.Int(1, 100, f1 * f2);
        }
        var list = new List<int> { answer, g };
        list.Add(Rnd.Int(1, 10, list));
        list.AddRange(Rnd.MultiplicationProductsList(10, 1, list));
        choices = Shuffled(list, answer);
    }
}
