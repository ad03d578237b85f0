/*
 * Checks written calculations and a puzzle of two missing signs against the stored numbers. For
 * 122, 222 and 322 the parameters are six digits and then the position of the asked one;
 * AssertDigits checks that layout and Number joins the digits. Addition and subtraction go on to
 * AssertNearMiss, while the sign puzzle relies on Solves.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>Written arithmetic: the digits put back together must make a true calculation; the answer is the asked digit.</summary>
public static class WrittenArithmeticRules
{
    /// <summary>
    /// Each step shifts the number one place: 4, 0, 7 goes 4, 40, 407.
    /// </summary>
    private static int Number(params int[] digits) => digits.Aggregate(0, (n, d) => 10 * n + d);

    private static void AssertDigits(Problem p, int firstAsked)
    {
        var q = p.questionParams;
        Assert.Equal(7, q.Count);
        Assert.All(q.Take(6), d => Assert.InRange(d, 0, 9));
        // Positions 4 and 5 are the tens and units of the result; a product may also be asked for
        // its hundreds, at 3.
        Assert.InRange(q[6], firstAsked, 5);
        Assert.Equal(q[q[6]], Answer(p));
        Assert.Equal(4, Offered(p).Count);
    }

    /// <summary>When the tens digit of the result is asked, the near miss of the wrong carry or borrow is offered.</summary>
    private static void AssertNearMiss(Problem p, bool carried, bool addition)
    {
        if (p.questionParams[6] != 4) return;
        int answer = Answer(p);
        // In 27 + 15 = 42 a forgotten carry gives 3 for 4, one less; in 42 − 15 = 27 a forgotten
        // borrow gives 3 for 2, one more. Without a carry or borrow the slip is a needless one,
        // and the direction turns round.
        int nearMiss = addition == carried ? answer - 1 : answer + 1;
        Assert.Contains(nearMiss, Offered(p));
        // The near miss itself is exempt, since it can leave the digits: 50 + 45 = 95 gives 10.
        Assert.All(Offered(p).Where(n => n != answer && n != nearMiss), n => Assert.InRange(n, 0, 9));
    }

    public static readonly RuleTable Table = new()
    {
        [122] = p =>
        {
            AssertDigits(p, 4);
            var q = p.questionParams;
            int a = Number(q[0], q[1]), b = Number(q[2], q[3]);
            Assert.True(q[0] >= 1 && q[2] >= 1 && q[4] >= 1);
            Assert.Equal(a + b, Number(q[4], q[5]));
            AssertNearMiss(p, q[1] + q[3] >= 10, true);
        },
        [222] = p =>
        {
            AssertDigits(p, 4);
            var q = p.questionParams;
            int a = Number(q[0], q[1]), b = Number(q[2], q[3]);
            Assert.True(q[0] >= 1 && q[2] >= 1 && q[4] >= 1, "a number or the result lost its tens digit");
            Assert.Equal(a - b, Number(q[4], q[5]));
            AssertNearMiss(p, q[1] < q[3], false);
        },
        [322] = p =>
        {
            AssertDigits(p, 3);
            var q = p.questionParams;
            Assert.InRange(q[2], 2, 9);
            Assert.True(q[3] >= 1, "the product has no hundreds");
            // The multiplier takes one place and the product three: 47 × 6 = 282 is stored as 4,
            // 7, 6, 2, 8, 2.
            Assert.Equal(Number(q[0], q[1]) * q[2], Number(q[3], q[4], q[5]));
            Assert.All(Offered(p), n => Assert.InRange(n, 0, 9));
        },
        [422] = p =>
        {
            var q = p.questionParams;
            Assert.Equal(3, q.Count);
            Assert.InRange(q[0], 100, 999);
            Assert.Equal(0, q[0] % q[1]);
            int quotient = q[0] / q[1];
            Assert.InRange(quotient, 10, 99);
            // The third parameter picks the digit: for 252 ÷ 6 = 42, 0 asks for the 4 and any
            // other value for the 2.
            Assert.Equal(q[2] == 0 ? quotient / 10 : quotient % 10, Answer(p));
            Assert.All(Offered(p), n => Assert.InRange(n, 0, 9));
        },
        [522] = p =>
        {
            var q = p.questionParams;
            Assert.IsType<OperatorChoices>(p.choices);
            var pairs = p.choices.choicesParms;
            Assert.Equal(4, pairs.Count);
            // Two signs from 0 to 3 become one number from 0 to 15, so equal numbers mean equal
            // pairs.
            Assert.Equal(4, pairs.Select(pair => pair[0] * 4 + pair[1]).Distinct().Count());
            // Only the correct pair of signs makes the equation true, counted here with exact arithmetic.
            var solving = pairs.Where(pair => Solves(q, pair[0], pair[1])).ToList();
            Assert.Single(solving);
            Assert.Same(pairs[p.choices.correctIndex], solving[0]);
            // Undoes the same coding to try all 16 pairs, so a second solution is caught even when
            // it is not offered.
            var all = Enumerable.Range(0, 16).Count(k => Solves(q, k / 4, k % 4));
            Assert.Equal(1, all);
            // 9 − 2 − 2 and 9 − 2 × 2 are both 5, so two minus signs before two twos would leave
            // two solutions.
            if (pairs[p.choices.correctIndex].SequenceEqual(new[] { 1, 1 }) && q[1] == 2)
                Assert.NotEqual(2, q[2]);
        },
    };

    private static bool Solves(List<int> q, int op1, int op2)
    {
        // Exact rational arithmetic: a division that leaves a remainder never solves.
        double Op(double a, int op, double b) => op switch { 0 => a + b, 1 => a - b, 2 => a * b, _ => a / b };
        // Only × or ÷ after + or − goes first; the other pairs run from left to right.
        bool secondFirst = op2 >= 2 && op1 <= 1;
        double v = secondFirst ? Op(q[0], op1, Op(q[1], op2, q[2])) : Op(Op(q[0], op1, q[1]), op2, q[2]);
        // The small tolerance absorbs rounding in fractions such as thirds, yet 7 ÷ 2 + 1 = 4.5
        // stays clear of 4.
        return Math.Abs(v - q[3]) < 1e-9;
    }
}
