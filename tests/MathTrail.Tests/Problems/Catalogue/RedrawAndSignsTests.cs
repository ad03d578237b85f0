/*
 * Tests the bounded redraw helper and the sign puzzle's two static functions directly, without
 * generating a problem. Signs are coded 0 to 3 for plus, minus, times and divide.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;

/// <summary>The bounded redraw of the generators and the sign puzzle's arithmetic.</summary>
public class RedrawAndSignsTests
{
    [Fact]
    public void ARedrawThatCannotSucceedGivesUpWithTheRandomGenerationError()
    {
        int draws = 0;
        var e = Assert.Throws<RandomGenerationException>(() => Redraw.Until(() => ++draws, _ => false, "No number."));
        Assert.StartsWith("Random generation failed.", e.Message, StringComparison.Ordinal);
        // The counter rises once per draw, so this pins the number of tries to the limit exactly.
        Assert.Equal(Rnd.MAX_ATTEMPTS, draws);
        Assert.Equal(3, Redraw.Until(() => 3, n => n == 3, "No three."));
    }

    /// <summary>
    /// In the second case 20 − 6 ÷ 3 is 20 − 2 = 18; working strictly from left to right would give
    /// 14 ÷ 3, cut to 4.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3, 2, 4, 14)]   // multiplication before addition
    [InlineData(20, 1, 6, 3, 3, 18)]
    [InlineData(8, 3, 2, 3, 2, 2)]    // from left to right
    [InlineData(7, 3, 2, 0, 1, 4)]    // division truncates
    [InlineData(6, 2, 4, 3, 8, 3)]
    public void SignsFollowTheUsualOrder(int a, int op1, int b, int op2, int c, int expected)
    {
        Assert.Equal(expected, Problem_522.Evaluate(a, op1, b, op2, c));
    }

    [Theory]
    [InlineData(9, 2, 2, 5, true)]    // 9 − 2 − 2 and 9 − 2 × 2
    [InlineData(6, 1, 1, 6, true)]    // 6 × 1 × 1, 6 ÷ 1 ÷ 1, ...
    [InlineData(3, 4, 5, 23, false)]  // only 3 + 4 × 5
    [InlineData(12, 3, 2, 8, false)]  // only 12 ÷ 3 × 2
    public void TwoPairsOfSignsThatFitAreFound(int a, int b, int c, int d, bool multiple)
    {
        Assert.Equal(multiple, Problem_522.MultipleSolutions(a, b, c, d));
    }
}
