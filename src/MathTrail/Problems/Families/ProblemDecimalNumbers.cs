/*
 * Builds decimal exercises from two digits, each shifted by a power of ten, and keeps the values
 * as whole numbers so that the arithmetic is exact. Generate picks the operands, puts the right
 * result first in the list, adds three results with other shifts and shuffles. Question turns the
 * stored operands back into decimal text, using scales that must match those Generate used.
 */
namespace MathTrail.Problems.Families;

using System.Globalization;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>
/// Sums, differences, products and quotients of decimal numbers whose digits are right and whose
/// decimal point the player must place. Numbers: [first operand, second operand] as whole counts of
/// thousandths (sums and differences), hundredths (products, and the divisor of a quotient) or
/// ten-thousandths (the dividend of a quotient).
/// </summary>
public abstract class ProblemDecimalNumbers : ProblemUniqueByQuestion
{
    /// <summary>
    /// Set by Generate and needed by Question, because the scale of questionParams depends on the
    /// operation.
    /// </summary>
    public int exprOp;

    public void Generate(int op)
    {
        exprOp = op;
        int d = Rnd.Int(1, 9);
        int e = Rnd.Int(1, 9);
        var list = new List<int>();
        int tenBase;
        if (op == MathExpression.ADDITION || op == MathExpression.SUBTRACTION)
        {
            int x = d * Pow10(Rnd.Int(0, 2));
            int y = e * Pow10(Rnd.Int(0, 2));
            questionParams = new List<int> { x, y };
            list.Add(MathExpression.Evaluate(x, y, op));
            // The same digits with the decimal point in the wrong place.
            int attempt = 0;
            // Different shifts can give a value already listed, so repeats are drawn again up to
            // the limit.
            while (list.Count < 4)
            {
                if (++attempt > Rnd.MAX_ATTEMPTS)
                    throw new RandomGenerationException("Random generation failed. Too few different misplaced decimal points.");
                int w = MathExpression.Evaluate(d * Pow10(Rnd.Int(0, 2)), e * Pow10(Rnd.Int(0, 2)), op);
                if (!list.Contains(w)) list.Add(w);
            }
            tenBase = 1000;
        }
        else
        {
            // A digit 1 is not shifted by 2, since 100 hundredths would make the operand exactly
            // 1.
            int p = d == 1 ? Rnd.Int(0, 1) : Rnd.Int(0, 2);
            // Also keeps p + r at 3 or less, so the right product is among the four shifts tried
            // below.
            int r = e == 1 || p == 2 ? Rnd.Int(0, 1) : Rnd.Int(0, 2);
            if (op == MathExpression.MULTIPLICATION)
            {
                int x = d * Pow10(p), y = e * Pow10(r);
                questionParams = new List<int> { x, y };
                list.Add(x * y);
                // One of the four shifts is the right product, which leaves three wrong ones. For
                // 30 and 5 (0.3 × 0.05) the answer is 150, and 15, 1500 and 15000 are added.
                for (int k = 0; k <= 3; k++)
                    if (d * e * Pow10(k) != x * y) list.Add(d * e * Pow10(k));
                tenBase = 10000;
            }
            else
            {
                int answer = e * Pow10(r), y = d * Pow10(p);
                // Built backwards from the answer so that the division comes out even: answer 3
                // (0.03) and divisor 40 (0.4) give 120 ten-thousandths, 0.012.
                questionParams = new List<int> { answer * y, y };
                list.Add(answer);
                for (int k = 0; k <= 3; k++)
                    if (e * Pow10(k) != answer) list.Add(e * Pow10(k));
                tenBase = 100;
            }
        }
        // Saved before the shuffle, which moves the right result from the front.
        int correct = list[0];
        ListUtils.ShuffleList(list);
        choices = new DecimalChoices(list, list.IndexOf(correct), tenBase);
    }

    private static int Pow10(int k) => k switch { 0 => 1, 1 => 10, 2 => 100, _ => 1000 };

    public override ViewContent Question()
    {
        var p = questionParams;
        bool division = exprOp == MathExpression.DIVISION;
        int firstBase = exprOp switch
        {
            MathExpression.ADDITION or MathExpression.SUBTRACTION => 1000,
            MathExpression.MULTIPLICATION => 100,
            _ => 10000,
        };
        // Only a quotient has operands of different scales: the dividend is a product of two
        // counts of hundredths.
        int secondBase = firstBase == 10000 ? 100 : firstBase;
        string a = DecimalChoices.DecimalText(p[0], firstBase), b = DecimalChoices.DecimalText(p[1], secondBase);
        if (division)
            return ViewContent.OfTex(string.Format(CultureInfo.InvariantCulture, "\\frac{{{0}}}{{{1}}}", a, b));
        return ViewContent.OfText(string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", a, MathExpression.OperatorString(exprOp), b));
    }
}
