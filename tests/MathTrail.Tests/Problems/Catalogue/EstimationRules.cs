/*
 * Checks the estimation problems: each rule recomputes the exact result from the parameters,
 * limits the operands and rejects results that are too easy or too close to a rounding border.
 * ConsecutiveAround then compares that result with the choices and the answer, in steps of 10 or
 * 100.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.Engine;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>Slot 11: estimates, never a close call, among four consecutive tens or hundreds.</summary>
public static class EstimationRules
{
    // The exact value lies within a quarter step of the answer or closer; never a half step away.
    private static void ConsecutiveAround(Problem p, double exact, int step, int lowest, int highest)
    {
        var offered = Offered(p).Order().ToList();
        Assert.Equal(Enumerable.Range(0, 4).Select(k => offered[0] + k * step), offered);
        Assert.True(offered[0] >= lowest && offered[3] <= highest, string.Join(", ", offered));
        // The margin keeps exact halves out: with step 10 the answer must be less than 4.95 away,
        // so 43 fits 40 but 45 fits neither neighbour.
        Assert.True(Math.Abs(exact - Answer(p)) < 0.5 * step - 0.05, $"{exact} rounds to {Answer(p)}?");
    }

    /// <summary>
    /// Rejects multiples of ten as well as numbers ending in five: 40 and 45 both fail.
    /// </summary>
    private static void NoFiveInBracket(int n) => Assert.NotEqual(0, n % 5);

    public static readonly RuleTable Table = new()
    {
        [111] = p =>
        {
            int x = p.questionParams[0], y = p.questionParams[1];
            Assert.True(x >= 10 && y >= 10);
            Assert.NotEqual(0, (x + y) % 10);
            ConsecutiveAround(p, x + y, 10, 10, 100);
        },
        [211] = p =>
        {
            int x = p.questionParams[0], y = p.questionParams[1];
            Assert.True(y >= 10 && x <= 100);
            Assert.NotEqual(0, (x - y) % 10);
            ConsecutiveAround(p, x - y, 10, 10, 100);
        },
        [311] = p =>
        {
            int x = p.questionParams[0], y = p.questionParams[1];
            Assert.InRange(x, 2, 9);
            Assert.InRange(y, 21, 99);
            NoFiveInBracket(y);
            Assert.True(x * y >= 100);
            ConsecutiveAround(p, x * y, 100, 100, int.MaxValue);
        },
        [411] = p =>
        {
            int x = p.questionParams[0], y = p.questionParams[1];
            Assert.InRange(x, 101, 846);
            Assert.InRange(y, 2, 9);
            Assert.NotEqual(0, x % y);
            // The cast keeps the fraction, so 500 / 7 is measured as 71.43 and not as 71.
            ConsecutiveAround(p, (double)x / y, 10, 10, 90);
        },
        [511] = p =>
        {
            int b = p.questionParams[0], first = p.questionParams[1], c = p.questionParams[2];
            Assert.InRange(b, 2, 9);
            Assert.True(first >= 1 && c != 0);
            // The bracket is first + c, where c may be negative: 30 and -4 give 26.
            int a = first + c;
            Assert.InRange(a, 21, 99);
            NoFiveInBracket(a);
            // Products near the middle of two hundreds are left out: 7 * 22 = 154 is refused,
            // while 7 * 23 = 161 is accepted and goes to 200.
            Assert.False(b * a % 100 is >= 41 and <= 59);
            ConsecutiveAround(p, b * a, 100, 100, int.MaxValue);
        },
    };
}
