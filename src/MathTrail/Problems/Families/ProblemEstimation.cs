namespace MathTrail.Problems.Families;

using System.Globalization;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Texts;

/// <summary>
/// Estimate a sum or difference to the nearest ten, a product to the nearest hundred or a quotient
/// to the nearest ten. Numbers: [first operand, second operand].
/// </summary>
public abstract class ProblemEstimation : ProblemUniqueByQuestion
{
    public int exprOp;

    public void Generate(int op)
    {
        exprOp = op;
        int x, y, answer, first, step;
        switch (op)
        {
            case MathExpression.ADDITION:
            case MathExpression.SUBTRACTION:
                {
                    int t = op == MathExpression.ADDITION ? Rnd.Int(3, 10) : Rnd.Int(1, 9);
                    int d = t == 9 ? Rnd.Int(-3, -1, 0) : Rnd.Int(-3, 3, 0);
                    int v = 10 * t + d;
                    if (op == MathExpression.ADDITION)
                    {
                        x = Rnd.Int(10, v - 10);
                        y = v - x;
                    }
                    else
                    {
                        y = Rnd.Int(10, 100 - v);
                        x = v + y;
                    }
                    answer = 10 * t;
                    first = 10 * Rnd.Int(Math.Max(1, t - 3), Math.Min(7, t));
                    step = 10;
                    break;
                }
            case MathExpression.MULTIPLICATION:
                {
                    // The product is at least 100.
                    (x, y) = ProductAwayFromHalfHundreds(m => (100 + m - 1) / m);
                    answer = RoundedToHundreds(x * y);
                    first = answer - 100 * Rnd.Int(0, Math.Min(answer / 100 - 1, 3));
                    step = 100;
                    break;
                }
            default:
                {
                    int q;
                    int attempt = 0;
                    do
                    {
                        GiveUpAfterTooManyAttempts(ref attempt);
                        x = Rnd.Int(101, 846);
                        y = Rnd.Int(Math.Max(2, (x + 93) / 94), 9);
                        q = x / y;
                    } while (x % y == 0 || q % 10 == 5);
                    answer = (q + 5) / 10 * 10;
                    first = answer - 10 * Rnd.Int(Math.Max(0, answer / 10 - 6), Math.Min(3, answer / 10 - 1));
                    step = 10;
                    break;
                }
        }
        questionParams = new List<int> { x, y };
        var list = Enumerable.Range(0, 4).Select(k => first + k * step).ToList();
        ListUtils.ShuffleList(list);
        choices = new NumberChoices(list, list.IndexOf(answer));
    }

    /// <summary>
    /// A one-digit number times a two-digit number from <paramref name="lowestSecond"/> (of the first)
    /// to 99 that is no multiple of 5, with a product whose last two digits are not 41 to 59, so
    /// rounding it to hundreds is never a close call. (Without a factor 25 it never ends in 00.)
    /// </summary>
    public static (int First, int Second) ProductAwayFromHalfHundreds(Func<int, int> lowestSecond)
    {
        var multiplesOf5 = Enumerable.Range(1, 19).Select(k => 5 * k).ToList();
        int x, y;
        int attempt = 0;
        do
        {
            GiveUpAfterTooManyAttempts(ref attempt);
            x = Rnd.Int(2, 9);
            y = Rnd.Int(Math.Max(21, lowestSecond(x)), 99, multiplesOf5);
        } while (x * y % 100 >= 41 && x * y % 100 <= 59);
        return (x, y);
    }

    public static int RoundedToHundreds(int n) => (n + 50) / 100 * 100;

    internal static void GiveUpAfterTooManyAttempts(ref int attempt)
    {
        if (++attempt > Rnd.MAX_ATTEMPTS)
            throw new RandomGenerationException("Random generation failed. No numbers found for an estimation.");
    }

    public override ViewContent Question()
    {
        var p = questionParams;
        if (exprOp == MathExpression.DIVISION)
            return ProblemUtils.TEXQuestion("\\frac{{{0}}}{{{1}}}", p);
        return ViewContent.OfText(string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}",
            p[0], MathExpression.OperatorString(exprOp), p[1]));
    }

    public override string? Title() => Localizer.localize("_DESCRIPTION_95");
}
