/*
 * Checks decimal problems on plain integers, where the tenBase of the choices says how many units
 * make one whole. The table picks a rule by problem id; it recomputes the answer from the
 * parameters or choices and lets Decimals compare unit, answer and number of choices. Further
 * checks make sure that the wrong answers differ just in where a point or a digit stands.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>Slot 14: decimal numbers whose digits are right and whose point must be placed.</summary>
public static class DecimalNumberRules
{
    /// <summary>
    /// Accepts one nonzero digit followed by zeros, ignoring the sign: 300 shrinks to 3 and passes,
    /// 120 stops at 12 and fails, and 0 fails too.
    /// </summary>
    private static bool OneDigit(int n)
    {
        int m = Math.Abs(n);
        while (m >= 10 && m % 10 == 0) m /= 10;
        return m is >= 1 and <= 9;
    }

    private static void Decimals(Problem p, int tenBase, int answer)
    {
        Assert.Equal(tenBase, Assert.IsType<DecimalChoices>(p.choices).tenBase);
        Assert.Equal(answer, Answer(p));
        Assert.Equal(4, Offered(p).Count);
    }

    /// <summary>
    /// Builds the rule for one operator. OneDigit has to pass first: it rules out 0, on which the
    /// stripping loops would never end. For 300 + 20 the answer is 320, and 302 or 230 are possible
    /// wrong ones.
    /// </summary>
    private static Action<Problem> SumOrDifference(int op) => p =>
    {
        int x = p.questionParams[0], y = p.questionParams[1];
        Assert.True(OneDigit(x) && OneDigit(y) && x <= 900 && y <= 900);
        Decimals(p, 1000, MathExpression.Evaluate(x, y, op));
        // Every wrong answer takes the same two digits with the points elsewhere.
        int d = x, e = y;
        while (d % 10 == 0) d /= 10;
        while (e % 10 == 0) e /= 10;
        var possible = new[] { 1, 10, 100 }.SelectMany(i => new[] { 1, 10, 100 }.Select(j => MathExpression.Evaluate(d * i, e * j, op)));
        Assert.All(Offered(p), n => Assert.Contains(n, possible));
    };

    public static readonly RuleTable Table = new()
    {
        [114] = SumOrDifference(MathExpression.ADDITION),
        [214] = SumOrDifference(MathExpression.SUBTRACTION),
        [314] = p =>
        {
            int x = p.questionParams[0], y = p.questionParams[1];
            Assert.True(OneDigit(x) && OneDigit(y));
            Decimals(p, 10000, x * y);
            var offered = Offered(p).Order().ToList();
            // The four choices are one number with its point moved, each ten times the one before,
            // as in 12, 120, 1200, 12000.
            Assert.Equal(Enumerable.Range(0, 4).Select(k => offered[0] * (int)Math.Pow(10, k)), offered);
        },
        [414] = p =>
        {
            int x = p.questionParams[0], y = p.questionParams[1];
            Assert.True(OneDigit(y));
            // The dividend counts ten-thousandths, the divisor and the answer hundredths.
            Assert.Equal(0, x % y);
            Decimals(p, 100, x / y);
            Assert.True(OneDigit(x / y));
        },
        [514] = p =>
        {
            var offered = Offered(p);
            Assert.All(offered, n => Assert.InRange(n, 1000, 9999));
            Decimals(p, 1000, offered.Max());
            // Three digits are shared in the same places; one place differs in all four.
            var texts = offered.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
            // The range check above guarantees four characters, so the indexes 0 to 3 exist. For
            // 3152, 3452, 3752 and 3952 the list holds just place 1.
            var differing = Enumerable.Range(0, 4).Where(i => texts.Select(t => t[i]).Distinct().Count() > 1).ToList();
            Assert.Single(differing);
            Assert.Equal(4, texts.Select(t => t[differing[0]]).Distinct().Count());
        },
    };
}
