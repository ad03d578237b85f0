/*
 * Generates puzzles on the numbers of scattered balls. In the problem classes Generate draws the
 * values and one point per ball, stores both as one flat integer list in questionParams, and sets
 * the choices; Question and some titles read that list back. The values come first and the points
 * fill the rest, so the start index passed to ScatteredBalls.Question must equal the count of
 * values that Generate stored. A change of layout therefore touches Generate, Question and Title
 * together.
 */
using System.Numerics;

namespace MathTrail;

/// <summary>What the scattered-ball generators show: balls at the stored points.</summary>
internal static class ScatteredBalls
{
    /// <summary>A ball with a number; its numbers are the colour (0 black, 1 white) and the number.</summary>
    public const string NUMBER_BALL = ViewContent.OBJECTS + "NumberBall";
    public const int BLACK = 0;
    public const int WHITE = 1;
    public const float MIN_DISTANCE = 0.2f;

    /// <summary>The balls in order at the points stored from <paramref name="start"/> on.</summary>
    public static ViewContent Question(IEnumerable<ViewContent> balls, List<int> questionParams, int start)
    {
        var question = new ViewContent(ViewContent.SCATTERED_OBJECTS_QUESTION);
        // There must be at least as many points as balls, since the loop below indexes one per
        // ball.
        var points = PositionsFrom(questionParams, start);
        int i = 0;
        foreach (var ball in balls)
            question.Place(ball, points[i++]);
        return question;
    }

    public static ViewContent NumberBall(int color, int number) => ViewContent.Object(NUMBER_BALL, color, number);

    public static ViewContent PoolBall(int number) => ViewContent.Object(PoolBallsChoices.POOL_BALL, number);

    /// <summary>
    /// Takes everything from start to the end of the list, so nothing else may be stored after the
    /// points. A point takes two integers.
    /// </summary>
    public static List<Vector2> PositionsFrom(List<int> questionParams, int start)
    {
        return ProblemUtils.ParamsToPositions(questionParams.GetRange(start, questionParams.Count - start));
    }

    /// <summary>A localized text with "{0}" filled; a translation without the placeholder is shown as it stands.</summary>
    public static string Filled(string key, int value)
    {
        return Localizer.localize(key).Replace("{0}", value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

/// <summary>The sum of five numbered balls.</summary>
public class Problem_119 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var numbers = new List<int>();
        for (int i = 0; i < 5; i++)
            numbers.Add(Rnd.Int(1, 9));
        var positions = Rnd.Positions(ScatteredBalls.MIN_DISTANCE, 5);
        questionParams = ListUtils.ListPlusList(numbers, ProblemUtils.PositionsToParams(positions));
        // 5 and 45 are the smallest and largest sums of five numbers from 1 to 9.
        choices = new NumberChoices(5, 45, numbers.Sum(), 4);
    }

    public override ViewContent Question() =>
        ScatteredBalls.Question(questionParams.GetRange(0, 5).Select(n => ScatteredBalls.NumberBall(ScatteredBalls.BLACK, n)), questionParams, 5);

    public override string? Title() => Localizer.localize("_SUM");
}

/// <summary>Black balls count up, white balls count down.</summary>
public class Problem_219 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int k = Rnd.Int(2, 3);
        int r = Rnd.Int(1, 9);
        var whites = new List<int>();
        int whiteTotal = 0;
        for (int i = 0; i < 5 - k; i++)
        {
            int w = Rnd.Int(1, 9);
            // The minus sign marks the colour: Question turns negative values back into white
            // balls.
            whites.Add(-w);
            whiteTotal += w;
        }
        // The black balls share the white total plus the answer, each at least 1.
        var blacks = new List<int>();
        // Black total minus white total must give r. With k = 2, r = 4 and whites 3, 5 and 2, rest
        // is 14; a first black ball of 6 leaves 8 for the second, and 6 + 8 - 10 = 4.
        int rest = whiteTotal + r;
        for (int i = 0; i < k - 1; i++)
        {
            // Holds back 1 for each black ball still to come, so the last one cannot fall below 1.
            // Black numbers can exceed 9.
            int after = k - 1 - i;
            int u = Rnd.Int(1, rest - after);
            blacks.Add(u);
            rest -= u;
        }
        blacks.Add(rest);
        var positions = Rnd.Positions(ScatteredBalls.MIN_DISTANCE, 5);
        questionParams = ListUtils.ListPlusList(ListUtils.ListPlusList(blacks, whites), ProblemUtils.PositionsToParams(positions));
        choices = new NumberChoices(1, 9, r, 4);
    }

    public override ViewContent Question()
    {
        var balls = questionParams.GetRange(0, 5)
            .Select(v => v <= 0
                ? ScatteredBalls.NumberBall(ScatteredBalls.WHITE, -v)
                : ScatteredBalls.NumberBall(ScatteredBalls.BLACK, v));
        return ScatteredBalls.Question(balls, questionParams, 5);
    }

    public override string? Title() => Localizer.localize("_BLACK_MINUS_WHITE");
}

/// <summary>Count equal pool balls and add them up.</summary>
public class Problem_319 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(2, 10);
        int v = Rnd.Int(1, 9);
        var positions = Rnd.Positions(ScatteredBalls.MIN_DISTANCE, n);
        questionParams = ListUtils.ListPlusList(new List<int> { n, v }, ProblemUtils.PositionsToParams(positions));
        // g is the index of the right answer. It stays below n so that the smallest choice is at
        // least v. With n = 6, v = 4 and g = 2 the list is 16, 20, 24, 28 and the answer is 24.
        int g = Rnd.Int(0, Math.Min(3, n - 1));
        var list = new List<int>();
        for (int j = 0; j < 4; j++)
            list.Add(v * (n - g + j));
        choices = new NumberChoices(list, g);
    }

    public override ViewContent Question() =>
        ScatteredBalls.Question(Enumerable.Repeat(questionParams[1], questionParams[0]).Select(ScatteredBalls.PoolBall), questionParams, 2);

    public override string? Title() => Localizer.localize("_SUM");
}

/// <summary>The number on equal hidden balls from their total.</summary>
public class Problem_419 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(2, 10);
        int v = Rnd.Int(1, 9);
        var positions = Rnd.Positions(ScatteredBalls.MIN_DISTANCE, n);
        questionParams = ListUtils.ListPlusList(new List<int> { n, v }, ProblemUtils.PositionsToParams(positions));
        // Limiting g to v - 1 makes the choices start at 1 or higher: with v = 2, g is 0 or 1 and
        // the range starts at 2 or 1.
        int g = Rnd.Int(0, Math.Min(3, v - 1));
        choices = new PoolBallsChoices(ListUtils.IncrementalIntList(v - g, v - g + 3), g);
    }

    /// <summary>
    /// The balls get UNKNOWN_BALL instead of v; the title gives the total, n * v, from which v
    /// follows.
    /// </summary>
    public override ViewContent Question() =>
        ScatteredBalls.Question(Enumerable.Repeat(PoolBallsChoices.UNKNOWN_BALL, questionParams[0]).Select(ScatteredBalls.PoolBall), questionParams, 2);

    public override string? Title() => ScatteredBalls.Filled("_SUM_EQUALS_N", questionParams![0] * questionParams[1]);
}

/// <summary>The number on the hidden balls from the total of shown and hidden balls.</summary>
public class Problem_519 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(2, 5);
        int x = Rnd.Int(1, 9);
        int b = Rnd.Int(2, 5);
        // Passing x leaves it out of the draw, so that hidden and shown balls differ.
        int c = Rnd.Int(1, 9, x);
        var positions = Rnd.Positions(ScatteredBalls.MIN_DISTANCE, a + b);
        questionParams = ListUtils.ListPlusList(new List<int> { a, x, b, c }, ProblemUtils.PositionsToParams(positions));
        int g = Rnd.Int(0, Math.Min(3, c - 1));
        choices = new PoolBallsChoices(ListUtils.IncrementalIntList(c - g, c - g + 3), g);
    }

    public override ViewContent Question()
    {
        var p = questionParams;
        var balls = Enumerable.Repeat(p[1], p[0]).Concat(Enumerable.Repeat(PoolBallsChoices.UNKNOWN_BALL, p[2]));
        return ScatteredBalls.Question(balls.Select(ScatteredBalls.PoolBall), p, 4);
    }

    public override string? Title()
    {
        var p = questionParams!;
        // With a = 2, x = 5, b = 3 and c = 4 the value filled in is 10 + 12 = 22.
        return ScatteredBalls.Filled("_SUM_EQUALS_N", p[0] * p[1] + p[2] * p[3]);
    }
}
