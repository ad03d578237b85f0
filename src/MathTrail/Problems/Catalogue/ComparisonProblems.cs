/*
 * Generates puzzles that ask for the sign between two expressions. Generate builds two sides of
 * unequal value, stores their operands in questionParams in the order the question text shows
 * them, and passes both values to Comparison.Choices, which marks the right sign. The choices hold
 * no equals sign, so avoiding a tie is up to Generate.
 */
namespace MathTrail;

/// <summary>The comparison sign between two values: "&gt;" first, "&lt;" second.</summary>
internal static class Comparison
{
    /// <summary>
    /// Equal values would count as "less than", so callers must pass different ones.
    /// </summary>
    public static OperatorChoices Choices(int left, int right) =>
        new(new List<int> { OperatorChoices.GREATER_THAN, OperatorChoices.LESS_THAN }, right >= left ? 1 : 0);
}

/// <summary>Two sums compared.</summary>
public class Problem_103 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 10), b = Rnd.Int(1, 10);
        // The second pair is drawn as a whole until its sum differs: with a + b = 9, a draw of 4
        // and 5 is thrown away.
        var (d, c) = Redraw.Until(() => (Rnd.Int(1, 10), Rnd.Int(1, 10)), s => s.Item1 + s.Item2 != a + b,
            "No second sum other than the first.");
        questionParams = new List<int> { a, b, d, c };
        choices = Comparison.Choices(a + b, d + c);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} + {1} <color=red>?</color> {2} + {3}", questionParams);
}

/// <summary>Two differences compared.</summary>
public class Problem_203 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        // x and y are the two results and must differ; the subtrahends are added on top. With x =
        // 3 and a = 4 the left side reads 7 - 4, so no difference is negative.
        int x = Rnd.Int(0, 10), a = Rnd.Int(0, 10), y = Rnd.Int(0, 10, x), c = Rnd.Int(0, 10);
        questionParams = new List<int> { x + a, a, y + c, c };
        choices = Comparison.Choices(x, y);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} - {1} <color=red>?</color> {2} - {3}", questionParams);
}

/// <summary>Two products compared.</summary>
public class Problem_303 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 12), b = Rnd.Int(1, 12), c = Rnd.Int(1, 12);
        // Only when c divides a * b can a whole d make a tie, and that d is left out: for 3 * 4
        // and c = 6 it is 2.
        int d = a * b % c == 0 ? Rnd.Int(1, 12, a * b / c) : Rnd.Int(1, 12);
        questionParams = new List<int> { a, b, c, d };
        choices = Comparison.Choices(a * b, c * d);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} * {1} <color=red>?</color> {2} * {3}", questionParams);
}

/// <summary>Two fractions with whole values compared.</summary>
public class Problem_403 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int x = Rnd.Int(1, 12), a = Rnd.Int(1, 12), y = Rnd.Int(1, 12, x), c = Rnd.Int(1, 12);
        questionParams = new List<int> { x * a, a, y * c, c };
        choices = Comparison.Choices(x, y);
    }

    public override ViewContent Question() => ProblemUtils.TEXQuestion("\\frac{{{0}}}{{{1}}} ? \\frac{{{2}}}{{{3}}}", questionParams);
}

/// <summary>Two expressions of different operators compared.</summary>
public class Problem_503 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        // The operators are drawn inside the lambda, so a retry gets new operators as well as new
        // numbers.
        var pair = Redraw.Until(() => ProblemUtils.MixedExpressionsForOperators(Rnd.IntList(0, 3, 2)),
            e => e[0].Value() != e[1].Value(), "No two expressions of different values.");
        // An expression takes three integers, and Question cuts the list at index 3 to rebuild
        // both.
        questionParams = ListUtils.ListPlusList(pair[0].ToParamsList(), pair[1].ToParamsList());
        choices = Comparison.Choices(pair[0].Value(), pair[1].Value());
    }

    public override ViewContent Question()
    {
        var left = new MathExpression(questionParams.GetRange(0, 3));
        var right = new MathExpression(questionParams.GetRange(3, 3));
        return ProblemUtils.TextQuestion(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0} <color=red>?</color> {1}", left, right));
    }
}
