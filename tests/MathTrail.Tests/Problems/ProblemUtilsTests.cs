/*
 * Checks the helpers that problem generators use to pick numbers, build expressions, work on digit
 * lists and square grids, and fill format strings. Random helpers run under a fixed seed held for
 * the test, and their results are checked by property over many draws, or exactly where the
 * request leaves a single possible outcome. Grids are flat lists in row order, so cell 5 of a 3 by
 * 3 grid is row 1, column 2, counting from zero. Requests that cannot be met are expected to raise
 * RandomGenerationException.
 */
namespace MathTrail.Tests.Problems;

using System.Numerics;
using MathTrail.Problems.Engine;

public class ProblemUtilsTests
{
    /// <summary>
    /// Among three-digit numbers only 100 has digit sum 1 and only 999 has digit sum 27, so each
    /// draw has one possible result.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(27, 999)]
    public void DigitSumAtItsEndsHasOneNumber(int sum, int only)
    {
        using var _ = Rnd.Seeded(60);
        for (int n = 0; n < 50; n++) Assert.Equal(only, ProblemUtils.RandomNumberWithDigitSum(sum));
    }

    /// <summary>
    /// A three-digit number starts with at least 1 and has at most three nines, so sums 0 and 28
    /// have no candidates.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(28)]
    public void DigitSumOutsideOneToTwentySevenRaisesTheAvailabilityError(int sum) =>
        Assert.Throws<RandomGenerationException>(() => ProblemUtils.RandomNumberWithDigitSum(sum));

    [Fact]
    public void DigitSumNumbersAreThreeDigitAndHitTheirSums()
    {
        using var _ = Rnd.Seeded(61);
        for (int n = 0; n < 300; n++)
        {
            int sum = Rnd.Int(1, 27);
            int x = ProblemUtils.RandomNumberWithDigitSum(sum);
            Assert.InRange(x, 100, 999);
            Assert.Equal(sum, MathUtils.DigitSum(x));

            int y = ProblemUtils.RandomNumberWithDigitSumInInterval(5, 9);
            Assert.InRange(y, 100, 999);
            Assert.InRange(MathUtils.DigitSum(y), 5, 9);

            // Here sum is the forbidden digit sum, not the wanted one.
            int z = ProblemUtils.RandomNumberWithDigitSumNotEqualTo(sum);
            Assert.InRange(z, 100, 999);
            Assert.NotEqual(sum, MathUtils.DigitSum(z));
        }
        Assert.Equal(999, ProblemUtils.RandomNumberWithDigitSumInInterval(27, 27));
        // The second argument is a number to leave out. 999 is the sole number with digit sum 27,
        // so nothing remains to draw.
        Assert.Throws<RandomGenerationException>(() => ProblemUtils.RandomNumberWithDigitSum(27, 999));
        // Digit sum 2 belongs to 101, 110 and 200; leaving out 101 must still allow the other two.
        for (int n = 0; n < 50; n++) Assert.Contains(ProblemUtils.RandomNumberWithDigitSum(2, 101), new[] { 110, 200 });

        // Exactly six three-digit numbers have digit sum 3, so asking for six must return each of
        // them once, and only their order is random.
        var same = ProblemUtils.RandomIntListWithDigitSum(3, 6);
        Assert.Equal(new[] { 102, 111, 120, 201, 210, 300 }, same.OrderBy(v => v));
        // Four numbers are asked for across the four sums 1 to 4, and the result has to cover each
        // sum once.
        var sums = ProblemUtils.RandomIntListWithDigitSumsInInterval(1, 4, 4).Select(MathUtils.DigitSum);
        Assert.Equal(new[] { 1, 2, 3, 4 }, sums.OrderBy(v => v));
    }

    [Fact]
    public void NumbersWithAverageAddUpAndDiffer()
    {
        using var _ = Rnd.Seeded(62);
        for (int n = 0; n < 300; n++)
        {
            // The arguments are average 5, upper limit 9 and count 3, so the numbers must add up
            // to 5 * 3 = 15.
            var list = ProblemUtils.RandomNumbersWithAverage(5, 9, 3);
            Assert.Equal(3, list.Count);
            Assert.Equal(15, list.Sum());
            Assert.False(ListUtils.AllElementsEqual(list));
            Assert.All(list, v => Assert.True(v >= 1));
            // The limit is checked for the first two numbers only. The last must bring the total
            // to 15 and may exceed 9: after 1 and 1 it would be 13.
            Assert.All(list.Take(2), v => Assert.True(v <= 9));
        }
    }

    /// <summary>
    /// An expression with its operator hidden is ambiguous when another operator gives the same
    /// value: 7 * 1 = 7 / 1, 7 + 0 = 7 - 0, 2 + 2 = 2 * 2 and 4 - 2 = 4 / 2. The false rows have no
    /// such twin; 6 / 2 is 3, while the other operators give 8, 4 and 12.
    /// </summary>
    public static TheoryData<MathExpression, bool> OperatorPuzzles => new()
    {
        { new MathExpression(7, 1, MathExpression.MULTIPLICATION), true },
        { new MathExpression(7, 1, MathExpression.DIVISION), true },
        { new MathExpression(7, 0, MathExpression.ADDITION), true },
        { new MathExpression(7, 0, MathExpression.SUBTRACTION), true },
        { new MathExpression(2, 2, MathExpression.ADDITION), true },
        { new MathExpression(2, 2, MathExpression.MULTIPLICATION), true },
        { new MathExpression(4, 2, MathExpression.SUBTRACTION), true },
        { new MathExpression(4, 2, MathExpression.DIVISION), true },
        { new MathExpression(3, 4, MathExpression.ADDITION), false },
        { new MathExpression(6, 2, MathExpression.DIVISION), false },
        { new MathExpression(2, 2, MathExpression.SUBTRACTION), false },
    };

    [Theory]
    [MemberData(nameof(OperatorPuzzles))]
    public void OperatorPuzzlesWithTwoAnswers(MathExpression e, bool expected) =>
        Assert.Equal(expected, ProblemUtils.ExpressionWithUnknownOperatorHasMultipleSolutions(e));

    [Fact]
    public void MixedExpressionsHaveDistinctValuesAndTheirOperators()
    {
        using var _ = Rnd.Seeded(63);
        for (int n = 0; n < 200; n++)
        {
            var one = ProblemUtils.MixedExpressions1();
            Assert.Equal(4, one.Select(e => e.Value()).Distinct().Count());
            Assert.Equal(2, one.Count(e => e.Operator() == MathExpression.ADDITION));
            Assert.All(one, e => Assert.InRange(e.Value(), 1, 20));

            var two = ProblemUtils.MixedExpressions2();
            // Sorted operator codes 0 to 3 mean that each of the four operators appears exactly
            // once.
            Assert.Equal(new[] { 0, 1, 2, 3 }, two.Select(e => e.Operator()).OrderBy(o => o));
            Assert.Equal(4, two.Select(e => e.Value()).Distinct().Count());
            Assert.All(two, e => Assert.InRange(e.Value(), 1, 20));
            var div = two.Single(e => e.Operator() == MathExpression.DIVISION);
            // The division must come out even, so the shown value is a whole number without a
            // remainder.
            Assert.Equal(0, div.Operand1() % div.Operand2());

            var three = ProblemUtils.MixedExpressions3();
            Assert.Equal(4, three.Select(e => e.Operator()).Distinct().Count());
            Assert.Equal(4, three.Select(e => e.Value()).Distinct().Count());
        }
    }

    [Fact]
    public void DigitSequences()
    {
        Assert.Equal(407, ProblemUtils.SequenceToInt(new[] { 4, 0, 7 }));
        Assert.Equal(0, ProblemUtils.SequenceToInt(new int[0]));
        // Each number in the second list removes one occurrence, so one of the two 2s stays; the 5
        // has no match and is ignored.
        Assert.Equal(new[] { 1, 2, 3 }, ProblemUtils.SequencesDifference(new[] { 1, 2, 2, 3 }, new[] { 2, 5 }));
        Assert.True(ProblemUtils.SequencesContainSameNumbers(new[] { 1, 2, 2 }, new[] { 2, 1, 2 }));
        // Both lists hold the values 1 and 2, but in different amounts, so repetitions count.
        Assert.False(ProblemUtils.SequencesContainSameNumbers(new[] { 1, 1, 2 }, new[] { 1, 2, 2 }));
        Assert.True(ProblemUtils.SequencesHaveCommonNumbers(new[] { 1, 2 }, new[] { 3, 2 }));
        Assert.False(ProblemUtils.SequencesHaveCommonNumbers(new[] { 1, 2 }, new[] { 3, 4 }));
        using var _ = Rnd.Seeded(64);
        for (int n = 0; n < 100; n++)
        {
            // With true the first digit is never 0, so the sequence reads as a real four-digit
            // number; later digits may be 0.
            var seq = ProblemUtils.RandomNumberSequence(4, true);
            Assert.Equal(4, seq.Count);
            Assert.InRange(seq[0], 1, 9);
            Assert.All(seq, d => Assert.InRange(d, 0, 9));
        }
    }

    [Fact]
    public void GridTurns()
    {
        var two = new List<int> { 1, 2, 3, 4 }; // a b / c d
        // Despite its name, this reverses the order of the rows: 1 2 / 3 4 becomes 3 4 / 1 2.
        Assert.Equal(new[] { 3, 4, 1, 2 }, ProblemUtils.RotateIntSquare(two));
        // This is a quarter turn counterclockwise: the right column 2, 4 becomes the top row.
        Assert.Equal(new[] { 2, 4, 1, 3 }, ProblemUtils.FlipIntSquareHorizontal(two));
        // This is a quarter turn clockwise: the left column, read upwards as 3, 1, becomes the top
        // row.
        Assert.Equal(new[] { 3, 1, 4, 2 }, ProblemUtils.FlipIntSquareVertical(two));

        var three = ListUtils.IncrementalIntList(1, 9); // 1 2 3 / 4 5 6 / 7 8 9
        Assert.Equal(new[] { 7, 8, 9, 4, 5, 6, 1, 2, 3 }, ProblemUtils.RotateIntSquare(three));
        Assert.Equal(new[] { 3, 6, 9, 2, 5, 8, 1, 4, 7 }, ProblemUtils.FlipIntSquareHorizontal(three));
        Assert.Equal(new[] { 7, 4, 1, 8, 5, 2, 9, 6, 3 }, ProblemUtils.FlipIntSquareVertical(three));
        // A quarter turn one way and back is the identity; four quarter turns too.
        Assert.Equal(three, ProblemUtils.FlipIntSquareVertical(ProblemUtils.FlipIntSquareHorizontal(three)));
        // The column comes before the row, both from zero: column 2, row 1 holds 6, while the
        // reverse reading would give 8.
        Assert.Equal(6, ProblemUtils.NumberInSquare(three, 2, 1));
    }

    [Fact]
    public void GridNeighboursInTheirOrder()
    {
        // Neighbours come as left, right, above, below. For the centre cell 4 that is 3, 5, 1, 7.
        Assert.Equal(new[] { 3, 5, 1, 7 }, ProblemUtils.GridNeighboursForShape(3, new[] { 4 }));
        Assert.Equal(new[] { 1, 3 }, ProblemUtils.GridNeighboursForShape(3, new[] { 0 }));
        Assert.Equal(new[] { 7, 5 }, ProblemUtils.GridNeighboursForShape(3, new[] { 8 }));
        // Row ends do not wrap: 2 is not beside 3.
        Assert.Equal(new[] { 1, 5, 4, 0, 6 }, ProblemUtils.GridNeighboursForShape(3, new[] { 2, 3 }));
        // Cells of the shape itself are left out: 0 adds only 3, since 1 belongs to the shape, and
        // 1 then adds 2 and 4.
        Assert.Equal(new[] { 3, 2, 4 }, ProblemUtils.GridNeighboursForShape(3, new[] { 0, 1 }));
    }

    [Fact]
    public void ConnectedShapesAreConnectedAndDistinct()
    {
        using var _ = Rnd.Seeded(65);
        for (int n = 0; n < 100; n++)
        {
            var shape = ProblemUtils.ConnectedGridShape(4, 6);
            Assert.Equal(6, shape.Distinct().Count());
            Assert.All(shape, c => Assert.InRange(c, 0, 15));
            // Cells are listed in the order the shape grew, so each one must border the cells
            // before it. That proves the whole shape is connected.
            for (int k = 1; k < shape.Count; k++)
                Assert.Contains(shape[k], ProblemUtils.GridNeighboursForShape(4, shape.Take(k).ToList()));
        }
        Assert.Single(ProblemUtils.ConnectedGridShape(3, 1));
        // A grid of side 2 has four cells, so a shape of five cannot exist.
        Assert.Throws<RandomGenerationException>(() => ProblemUtils.ConnectedGridShape(2, 5));
    }

    [Fact]
    public void PositionsRoundTripThroughParameters()
    {
        var points = new List<Vector2> { new(0.257f, 0.5f), new(0.9f, 0.01f) };
        var ints = ProblemUtils.PositionsToParams(points);
        // Points are flattened to x, y pairs in hundredths, and further decimals are cut off:
        // 0.257 becomes 25, not 26. The way back therefore gives 0.25.
        Assert.Equal(new[] { 25, 50, 90, 1 }, ints);
        var back = ProblemUtils.ParamsToPositions(ints);
        Assert.Equal(new[] { new Vector2(0.25f, 0.5f), new Vector2(0.9f, 0.01f) }, back);
    }

    [Fact]
    public void FormatsFillPlaceholdersInPlainDigits()
    {
        Assert.Equal("3 + -4 = ?", ProblemUtils.FillFormat("{0} + {1} = ?", new[] { 3, -4 }));
        // Doubled braces stand for literal ones, so {{{0}}} yields {1}: an escaped brace, the
        // placeholder, and an escaped brace.
        Assert.Equal("\\frac{1}{2}", ProblemUtils.FillFormat("\\frac{{{0}}}{{{1}}}", new[] { 1, 2 }));
        Assert.Equal("12345", ProblemUtils.FillFormat("{0}", new[] { 12345 }));
    }
}
