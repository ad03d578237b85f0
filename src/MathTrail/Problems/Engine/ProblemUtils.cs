/*
 * Gives generators ready-made question views and random material under constraints. Text helpers
 * fill in numbers first and then pass the result through MathFormat. Number helpers either narrow
 * the range of each draw so that the result must fit, or redraw up to Rnd.MAX_ATTEMPTS and then
 * throw a RandomGenerationException. Grids are flat lists in row order, so cell positions are row
 * * side + column, and vectors are stored as pairs of integers in hundredths. The class keeps no
 * state between calls.
 */
namespace MathTrail.Problems.Engine;

using System.Globalization;
using System.Numerics;

/// <summary>The generators' toolbox: question views, mixed expressions, digit sums, grids and positions.</summary>
public static partial class ProblemUtils
{
    /// <summary>A format text with "{0}", "{1}", ... filled by numbers in plain decimal digits ("{{" and "}}" are braces).</summary>
    public static string FillFormat(string format, IList<int> parameters) =>
        string.Format(CultureInfo.InvariantCulture, format, ListUtils.ListToObjectArray(parameters));

    /// <summary>A text question; the text gets its display form first.</summary>
    public static ViewContent TextQuestion(string str) => ViewContent.OfText(MathFormat.FormatString(str));

    /// <summary>
    /// Numbers must go in before the display form is made, so that their signs are handled too:
    /// "{0} + {1}" with 5 and -3 becomes "5 + -3" and then shows 5 minus 3.
    /// </summary>
    public static ViewContent TextQuestion(string formattedStr, IList<int> parameters) =>
        TextQuestion(FillFormat(formattedStr, parameters));

    /// <summary>A formula question for TeX markup.</summary>
    public static ViewContent TEXQuestion(string TEXstr) => ViewContent.OfTex(MathFormat.FormatString(TEXstr));

    /// <summary>
    /// Literal TeX braces must be doubled in the format, because FillFormat runs before the markup
    /// is used.
    /// </summary>
    public static ViewContent TEXQuestion(string formattedTEXstr, IList<int> parameters) =>
        TEXQuestion(FillFormat(formattedTEXstr, parameters));

    /// <summary>
    /// Draws two sums and two differences, four different values in all, and shuffles them so that
    /// the order does not show the operators.
    /// </summary>
    public static List<MathExpression> MixedExpressions1()
    {
        var result = new List<MathExpression>();
        for (int k = 0; k < 2; k++)
            AddWithNewValue(result, () =>
            {
                int a = Rnd.Int(2, 18);
                // The second operand is limited by 20 - a, so sums lie between 3 and 20.
                return new MathExpression(a, Rnd.Int(1, 20 - a), MathExpression.ADDITION);
            });
        for (int k = 0; k < 2; k++)
            AddWithNewValue(result, () =>
            {
                int a = Rnd.Int(4, 20);
                // Taking away at most a - 3 keeps differences at 3 or more.
                return new MathExpression(a, Rnd.Int(1, a - 3), MathExpression.SUBTRACTION);
            });
        ListUtils.ShuffleList(result);
        return result;
    }

    /// <summary>
    /// Yields one expression for each entry of operators, with repeated codes allowed. Values must
    /// all differ, even across operators, so a long list can run out of attempts.
    /// </summary>
    public static List<MathExpression> MixedExpressionsForOperators(IList<int> operators)
    {
        var result = new List<MathExpression>();
        foreach (int op in operators) AddWithNewValue(result, () => MixedExpression(op));
        ListUtils.ShuffleList(result);
        return result;
    }

    private static MathExpression MixedExpression(int op)
    {
        switch (op)
        {
            case MathExpression.ADDITION:
                {
                    int a = Rnd.Int(1, 19);
                    // As a is at most 19, at least 1 is left for the second operand and the sum
                    // stays within 20.
                    return new MathExpression(a, Rnd.Int(1, 20 - a), op);
                }
            case MathExpression.SUBTRACTION:
                {
                    int a = Rnd.Int(3, 20);
                    // The difference is at least 2; for a = 3 only 3 - 1 is possible.
                    return new MathExpression(a, Rnd.Int(1, a - 2), op);
                }
            case MathExpression.MULTIPLICATION:
                {
                    int a = Rnd.Int(1, 10);
                    // Limiting the second factor by 20 / a keeps products within 20: for a = 7 it
                    // is 1 or 2. When a is 1 it starts at 2, so 1 * 1 is not drawn.
                    return new MathExpression(a, Rnd.Int(a == 1 ? 2 : 1, Math.Min(10, 20 / a)), op);
                }
            case MathExpression.DIVISION:
                {
                    int b = Rnd.Int(2, 10);
                    int c = Rnd.Int(1, 10);
                    // Builds the dividend from divisor and quotient, so the division has no
                    // remainder: b = 4 and c = 7 give 28 / 4.
                    return new MathExpression(b * c, b, op);
                }
            case MathExpression.SQUARE:
                return new MathExpression(Rnd.Int(1, 4), MathExpression.SQUARE);
            default:
                {
                    int c = Rnd.Int(1, 12);
                    // Squaring c first guarantees a whole root from 1 to 12.
                    return new MathExpression(c * c, MathExpression.SQUARE_ROOT);
                }
        }
    }

    private static void AddWithNewValue(List<MathExpression> result, Func<MathExpression> draw)
    {
        for (int attempt = 0; attempt < Rnd.MAX_ATTEMPTS; attempt++)
        {
            var e = draw();
            // Contains uses MathExpression.Equals and so compares values: once 2 + 6 is in the
            // list, 4 * 2 is drawn again.
            if (!result.Contains(e))
            {
                result.Add(e);
                return;
            }
        }
        throw new RandomGenerationException("Random generation failed. No expression with a value not yet taken.");
    }

    public static List<MathExpression> MixedExpressions2() => MixedExpressionsForOperators(new List<int>
    {
        MathExpression.ADDITION, MathExpression.SUBTRACTION, MathExpression.MULTIPLICATION, MathExpression.DIVISION,
    });

    /// <summary>
    /// The range 0 to 5 covers the operator codes, so squares and roots can occur here, unlike in
    /// MixedExpressions2.
    /// </summary>
    public static List<MathExpression> MixedExpressions3() => MixedExpressionsForOperators(Rnd.IntList(0, 5, 4));

    /// <summary>
    /// Tells whether hiding the operator would leave the question ambiguous, because a second
    /// operator gives the same value from the same operands.
    /// </summary>
    public static bool ExpressionWithUnknownOperatorHasMultipleSolutions(MathExpression expr)
    {
        int a = expr.Operand1(), b = expr.Operand2(), v = expr.Value();
        // The first operand survives unchanged when b is 0 under plus and minus, or 1 under times
        // and divide: 5 * 1 and 5 / 1 are both 5.
        if (a == v) return true;
        // 2 + 2 and 2 * 2 are both 4; the next line covers 4 - 2 and 4 / 2, both 2.
        if (a == 2 && b == 2 && v == 4) return true;
        return a == 4 && b == 2 && v == 2;
    }

    public static List<int> RandomNumbersWithAverage(int avg, int max, int length)
    {
        int total = avg * length;
        for (int attempt = 0; attempt < Rnd.MAX_ATTEMPTS; attempt++)
        {
            var numbers = new List<int>();
            int rest = total;
            for (int k = length - 1; k >= 1; k--)
            {
                // k numbers are still to come after this one, so holding back k leaves at least 1
                // for each. With average 4 and length 3 the total is 12, and the first number is
                // at most 10.
                int a = Rnd.Int(1, Math.Min(max, rest - k));
                numbers.Add(a);
                rest -= a;
            }
            // The last number is not drawn but takes what is left, which makes the average exact.
            numbers.Add(rest);
            // A list of identical numbers is thrown away and the whole draw starts again.
            if (!ListUtils.AllElementsEqual(numbers)) return numbers;
        }
        throw new RandomGenerationException(string.Format(CultureInfo.InvariantCulture,
            "Random generation failed. No {0} numbers with average {1} that are not all equal.", length, avg));
    }

    /// <summary>
    /// Builds a three-digit number, so sum must lie between 1 and 27. The hundreds start at sum -
    /// 18 because the other two digits add up to 18 at most.
    /// </summary>
    public static int RandomNumberWithDigitSum(int sum)
    {
        int h = Rnd.Int(Math.Max(1, sum - 18), Math.Min(9, sum));
        // These limits keep the units digit within 0 to 9. For sum = 20 and h = 5, t runs from 6
        // to 9, and t = 7 gives 578.
        int t = Rnd.Int(Math.Max(0, sum - h - 9), Math.Min(9, sum - h));
        return 100 * h + 10 * t + (sum - h - t);
    }

    /// <summary>
    /// Redraws until the number differs. Sum 1 allows only 100 and sum 27 only 999, so excluding
    /// those ends in the exception.
    /// </summary>
    public static int RandomNumberWithDigitSum(int sum, int notEqualTo)
    {
        for (int attempt = 0; attempt < Rnd.MAX_ATTEMPTS; attempt++)
        {
            int n = RandomNumberWithDigitSum(sum);
            if (n != notEqualTo) return n;
        }
        throw new RandomGenerationException(string.Format(CultureInfo.InvariantCulture,
            "Random generation failed. No number with digit sum {0} other than {1}.", sum, notEqualTo));
    }

    public static int RandomNumberWithDigitSumInInterval(int sumFrom, int sumTo)
    {
        // Lower limits come from sumFrom and upper limits from sumTo, so a later digit can still
        // reach the interval. For 10 to 12 with h = 4 and t = 2, the units are 4 to 6.
        int h = Rnd.Int(Math.Max(1, sumFrom - 18), Math.Min(9, sumTo));
        int t = Rnd.Int(Math.Max(0, sumFrom - h - 9), Math.Min(9, sumTo - h));
        int u = Rnd.Int(Math.Max(0, sumFrom - h - t), Math.Min(9, sumTo - h - t));
        return 100 * h + 10 * t + u;
    }

    public static int RandomNumberWithDigitSumNotEqualTo(int sum)
    {
        int h = Rnd.Int(1, 9);
        int t = Rnd.Int(0, 9);
        // Only the units digit that would complete the sum is barred: for sum = 12, h = 4 and t =
        // 3 it is 5. If that digit lies outside 0 to 9, nothing is barred.
        return 100 * h + 10 * t + Rnd.Int(0, 9, sum - h - t);
    }

    /// <summary>
    /// The numbers differ but share one digit sum, so length cannot exceed how many three-digit
    /// numbers have that sum.
    /// </summary>
    public static List<int> RandomIntListWithDigitSum(int sum, int length) =>
        DistinctDraws(length, list => RandomNumberWithDigitSum(sum), (list, n) => list.Contains(n));

    /// <summary>
    /// Here the digit sums themselves must differ, so length can be at most sumTo - sumFrom + 1.
    /// </summary>
    public static List<int> RandomIntListWithDigitSumsInInterval(int sumFrom, int sumTo, int length) =>
        DistinctDraws(length, list => RandomNumberWithDigitSumInInterval(sumFrom, sumTo),
            (list, n) => list.Any(m => MathUtils.DigitSum(m) == MathUtils.DigitSum(n)));

    private static List<int> DistinctDraws(int length, Func<List<int>, int> draw, Func<List<int>, int, bool> taken)
    {
        var result = new List<int>();
        // Attempts count accepted draws as well as rejected ones, over the whole list.
        for (int attempt = 0; result.Count < length; attempt++)
        {
            if (attempt >= Rnd.MAX_ATTEMPTS)
                throw new RandomGenerationException(string.Format(CultureInfo.InvariantCulture,
                    "Random generation failed. Too few different numbers for a list of {0}.", length));
            int n = draw(result);
            if (!taken(result, n)) result.Add(n);
        }
        return result;
    }

    public static List<int> RandomNumberSequence(int length, bool firstDigitNonZero)
    {
        var seq = new List<int>();
        // Only the first place can be kept from 0; repeated digits are allowed.
        for (int k = 0; k < length; k++) seq.Add(k == 0 && firstDigitNonZero ? Rnd.Int(1, 9) : Rnd.Int(0, 9));
        return seq;
    }

    public static int SequenceToInt(IList<int> seq)
    {
        int n = 0;
        // Shifts the digits left one by one: 3, 0, 5 gives 305. Leading zeros vanish, so 0, 4, 2
        // gives 42.
        foreach (int d in seq) n = n * 10 + d;
        return n;
    }

    /// <summary>
    /// Ignores order but counts duplicates: {1, 1, 2} and {1, 2, 2} do not match.
    /// </summary>
    public static bool SequencesContainSameNumbers(IList<int> s1, IList<int> s2) =>
        s1.Count == s2.Count && s1.OrderBy(x => x).SequenceEqual(s2.OrderBy(x => x));

    public static bool SequencesHaveCommonNumbers(IList<int> s1, IList<int> s2) => s1.Any(s2.Contains);

    public static List<int> SequencesDifference(IList<int> s1, IList<int> s2)
    {
        var result = new List<int>(s1);
        // Remove takes out one occurrence per entry of s2: {1, 1, 2} without {1} leaves {1, 2}.
        foreach (int e in s2) result.Remove(e);
        return result;
    }

    /// <summary>
    /// Expects a square number of cells, since the side length is not stored with the grid.
    /// </summary>
    private static int SquareSide(IList<int> square) => (int)Math.Sqrt(square.Count);

    /// <summary>
    /// Column and row count from 0: in a 3 by 3 grid, column 2 of row 1 is index 5.
    /// </summary>
    public static int NumberInSquare(IList<int> square, int column, int row) => square[row * SquareSide(square) + column];

    /// <summary>The grid upside down.</summary>
    public static List<int> RotateIntSquare(IList<int> square)
    {
        int n = SquareSide(square);
        var result = new List<int>();
        // Reverses the order of the rows but keeps the columns: 1, 2, 3, 4 becomes 3, 4, 1, 2.
        for (int i = 0; i < n; i++)
            for (int c = 0; c < n; c++) result.Add(square[(n - 1 - i) * n + c]);
        return result;
    }

    /// <summary>A quarter turn counter-clockwise.</summary>
    public static List<int> FlipIntSquareHorizontal(IList<int> square)
    {
        int n = SquareSide(square);
        var result = new List<int>();
        // Reads columns from right to left, each downwards, as the new rows: 1, 2, 3, 4 becomes 2,
        // 4, 1, 3.
        for (int i = 0; i < n; i++)
            for (int r = 0; r < n; r++) result.Add(square[r * n + (n - 1 - i)]);
        return result;
    }

    /// <summary>A quarter turn clockwise.</summary>
    public static List<int> FlipIntSquareVertical(IList<int> square)
    {
        int n = SquareSide(square);
        var result = new List<int>();
        // Reads columns from left to right, each upwards: 1, 2, 3, 4 becomes 3, 1, 4, 2. This
        // undoes FlipIntSquareHorizontal.
        for (int c = 0; c < n; c++)
            for (int r = n - 1; r >= 0; r--) result.Add(square[r * n + c]);
        return result;
    }

    /// <summary>
    /// Grows the shape from a random cell by adding a free neighbour each time, so it stays
    /// connected edge to edge. numFilled must not exceed the number of cells, or no neighbour is
    /// left to draw.
    /// </summary>
    public static List<int> ConnectedGridShape(int gridSize, int numFilled)
    {
        var shape = new List<int> { Rnd.Int(0, gridSize * gridSize - 1) };
        while (shape.Count < numFilled) shape.Add(Rnd.ListElement(GridNeighboursForShape(gridSize, shape)));
        return shape;
    }

    public static List<int> GridNeighboursForShape(int gridSize, IList<int> shape)
    {
        var result = new List<int>();
        void Consider(int cell)
        {
            // Skips cells already in the shape and lists a cell that touches several filled ones
            // only once.
            if (!shape.Contains(cell) && !result.Contains(cell)) result.Add(cell);
        }
        foreach (int cell in shape)
        {
            int column = cell % gridSize;
            // The column tests stop a step from wrapping into another row: with side 3, cells 2
            // and 3 are consecutive indexes but not neighbours.
            if (column > 0) Consider(cell - 1);
            if (column < gridSize - 1) Consider(cell + 1);
            if (cell - gridSize >= 0) Consider(cell - gridSize);
            if (cell + gridSize < gridSize * gridSize) Consider(cell + gridSize);
        }
        return result;
    }

    public static List<int> PositionsToParams(IEnumerable<Vector2> positions)
    {
        var result = new List<int>();
        foreach (var p in positions)
        {
            // The cast drops anything finer than a hundredth: 1.257 is stored as 125 and read back
            // as about 1.25.
            result.Add((int)(p.X * 100));
            result.Add((int)(p.Y * 100));
        }
        return result;
    }

    public static List<Vector2> ParamsToPositions(IList<int> paramsList)
    {
        var result = new List<Vector2>();
        // Reads x and y in pairs; a single number left at the end is ignored.
        for (int k = 0; k + 1 < paramsList.Count; k += 2)
            result.Add(new Vector2(paramsList[k] * 0.01f, paramsList[k + 1] * 0.01f));
        return result;
    }
}
