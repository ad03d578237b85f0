namespace MathTrail;

/// <summary>Shared draws of the negative-number generators.</summary>
internal static class SignedChoices
{
    /// <summary>The answer and three others in random order, as number choices.</summary>
    public static NumberChoices Shuffled(int correct, params int[] others)
    {
        var list = new List<int> { correct };
        list.AddRange(others);
        ListUtils.ShuffleList(list);
        return new NumberChoices(list, list.IndexOf(correct));
    }

    /// <summary>A product of two numbers from 1 to 10 other than the answer's absolute value.</summary>
    public static int ProductDistractor(int answer)
    {
        int w;
        do
        {
            w = Rnd.Int(1, 10) * Rnd.Int(1, 10);
        } while (w == Math.Abs(answer));
        return w;
    }

    /// <summary>A second summand that keeps the bracket within −10 to 10 and away from 0.</summary>
    public static int BracketPartner(int first)
    {
        return Rnd.Int(Math.Max(-10, -first - 10), Math.Min(10, 10 - first), new List<int> { 0, -first });
    }
}

/// <summary>The number between two numbers.</summary>
public class Problem_120 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var list = Rnd.IntList(1, 99, 8);
        list.Sort();
        int k = Rnd.Int(1, 6);
        questionParams = new List<int> { list[k - 1], list[k + 1] };
        int correct = list[k];
        var offered = new List<int>(list);
        offered.Remove(list[k - 1]);
        offered.Remove(list[k + 1]);
        ListUtils.ShuffleList(offered);
        choices = new NumberChoices(offered, offered.IndexOf(correct));
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} < <color=red>?</color> < {1}", questionParams!);
}

/// <summary>A number plus or minus a bracketed sum.</summary>
public class Problem_220 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(-10, 10, 0);
        int b = Rnd.Int(-10, 10, 0);
        int c = Rnd.Int(-10, 10, new List<int> { 0, -b, a - b, -a - b });
        int s = Rnd.Int(0, 1);
        questionParams = new List<int> { a, b, c, s };
        int e = s == 1 ? a - (b + c) : a + (b + c);
        int m = s == 1 ? a + (b + c) : a - (b + c);
        choices = SignedChoices.Shuffled(e, -e, m, -m);
    }

    public override ViewContent Question()
    {
        var format = questionParams![3] == 1 ? "{0} - ({1} + {2})" : "{0} + ({1} + {2})";
        return ProblemUtils.TextQuestion(format, questionParams);
    }
}

/// <summary>A product of a number and a bracketed sum.</summary>
public class Problem_320 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(-10, 10, 0);
        int b = Rnd.Int(-10, 10, 0);
        int c = SignedChoices.BracketPartner(b);
        questionParams = new List<int> { a, b, c };
        int e = a * (b + c);
        int w = SignedChoices.ProductDistractor(e);
        choices = SignedChoices.Shuffled(e, -e, w, -w);
    }

    public override ViewContent Question()
    {
        int a = questionParams![0];
        // A negative first factor keeps its own brackets so that the sign cannot be read as a subtraction.
        var first = a < 0 ? "({0})" : "{0}";
        return ProblemUtils.TextQuestion(first + " * ({1} + {2})", questionParams);
    }
}

/// <summary>A fraction whose denominator is a sum.</summary>
public class Problem_420 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(-10, 10, 0);
        int b = Rnd.Int(-10, 10, 0);
        int c = SignedChoices.BracketPartner(b);
        questionParams = new List<int> { a * (b + c), b, c };
        int w = Rnd.Int(1, 10, Math.Abs(a));
        choices = SignedChoices.Shuffled(a, -a, w, -w);
    }

    public override ViewContent Question() => ProblemUtils.TEXQuestion("\\frac{{{0}}}{{{1} + {2}}}", questionParams!);
}

/// <summary>A product of two bracketed sums.</summary>
public class Problem_520 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(-10, 10, 0);
        int b = SignedChoices.BracketPartner(a);
        int c = Rnd.Int(-10, 10, 0);
        int d = SignedChoices.BracketPartner(c);
        questionParams = new List<int> { a, b, c, d };
        int e = (a + b) * (c + d);
        int w = SignedChoices.ProductDistractor(e);
        choices = SignedChoices.Shuffled(e, -e, w, -w);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("({0} + {1}) * ({2} + {3})", questionParams!);
}
