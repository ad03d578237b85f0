/*
 * Checks the digit sum problems by computing the sums again with DigitSum. Some rules take the
 * number from the parameters and compare its sum with the answer; others take the sums of the
 * offered numbers and check how the correct one stands out. The rules also fix the gaps between
 * sums, so that one choice alone can be right.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>Slot 10: digit sums of three-digit numbers.</summary>
public static class DigitSumRules
{
    /// <summary>
    /// The hundreds digit is not reduced, so n must stay below 1000; shorter numbers work too, as
    /// 27 gives 0 + 2 + 7 = 9.
    /// </summary>
    private static int DigitSum(int n) => n / 100 + n / 10 % 10 + n % 10;

    public static readonly RuleTable Table = new()
    {
        [110] = p =>
        {
            int n = p.questionParams.Single();
            Assert.InRange(n, 100, 999);
            Assert.Equal(DigitSum(n), Answer(p));
            Assert.Equal(4, Offered(p).Count);
            Assert.All(Offered(p), s => Assert.InRange(s, 1, 27));
        },
        [210] = p =>
        {
            int n = p.questionParams.Single();
            var offered = Offered(p);
            Assert.Equal(2, offered.Count);
            Assert.Equal(DigitSum(n), DigitSum(Answer(p)));
            Assert.NotEqual(n, Answer(p));
            // With two choices, 1 - correctIndex is the index of the wrong one.
            Assert.NotEqual(DigitSum(n), DigitSum(offered[1 - p.choices.correctIndex]));
            Assert.All(offered, m => Assert.InRange(m, 100, 999));
        },
        [310] = p =>
        {
            var sums = Offered(p).Select(DigitSum).ToList();
            Assert.Equal(3, sums.Count);
            int best = sums[p.choices.correctIndex];
            Assert.All(sums.Where((_, i) => i != p.choices.correctIndex), s => Assert.True(best - s >= 3));
            Assert.Equal(3, sums.Distinct().Count());
        },
        [410] = p =>
        {
            var sums = Offered(p).Select(DigitSum).ToList();
            Assert.Equal(4, sums.Count);
            int odd = sums[p.choices.correctIndex];
            // The wrong choices must share one sum, which Distinct reduces to a single entry: 12,
            // 12, 18, 12 leaves 12 beside the odd 18.
            var others = sums.Where((_, i) => i != p.choices.correctIndex).Distinct().ToList();
            Assert.Single(others);
            Assert.True(Math.Abs(odd - others[0]) >= 5);
            Assert.InRange(odd, 7, 21);
        },
        [510] = p =>
        {
            int n = p.questionParams.Single();
            Assert.InRange(DigitSum(n), 10, 27);
            // The sum is taken twice: 789 gives 24 and then 6. The highest result is 10, from a
            // first sum of 19.
            Assert.Equal(DigitSum(DigitSum(n)), Answer(p));
            Assert.All(Offered(p), s => Assert.InRange(s, 1, 10));
        },
    };
}
