using System.Numerics;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>Views shared by the scattered-ball generators.</summary>
internal static class ScatteredBalls
{
    public const string QUESTION = "Prefabs/Problems/Questions/ScatteredObjectsQuestion";
    public const string NUMBER_BALL = "Prefabs/Problems/Objects/NumberBall";
    public const string POOL_BALL = "Prefabs/Problems/Objects/PoolBall";
    public const float MIN_DISTANCE = 0.2f;

    public static (View view, ScatteredObjectsQuestion question) Question()
    {
        var view = ChoiceViews.Create(QUESTION);
        return (view, WidgetPlacement.Main<ScatteredObjectsQuestion>(view));
    }

    public static View NumberBall(NumberBall.BallColor color, int number)
    {
        var ball = ChoiceViews.Create(NUMBER_BALL);
        WidgetPlacement.Main<NumberBall>(ball).Setup(color, number);
        return ball;
    }

    public static Func<View> PoolBall(int number) => () =>
    {
        var ball = ChoiceViews.Create(POOL_BALL);
        WidgetPlacement.Main<PoolBall>(ball).Setup(number);
        return ball;
    };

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
        choices = new NumberChoices(5, 45, numbers.Sum(), 4);
    }

    public override View Question()
    {
        var (view, question) = ScatteredBalls.Question();
        var balls = questionParams!.GetRange(0, 5).Select(n => ScatteredBalls.NumberBall(NumberBall.BallColor.Black, n)).ToList();
        question.PlaceObjects(balls, ScatteredBalls.PositionsFrom(questionParams, 5));
        return view;
    }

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
            whites.Add(-w);
            whiteTotal += w;
        }
        // The black balls share the white total plus the answer, each at least 1.
        var blacks = new List<int>();
        int rest = whiteTotal + r;
        for (int i = 0; i < k - 1; i++)
        {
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

    public override View Question()
    {
        var (view, question) = ScatteredBalls.Question();
        var balls = questionParams!.GetRange(0, 5)
            .Select(v => v <= 0
                ? ScatteredBalls.NumberBall(NumberBall.BallColor.White, -v)
                : ScatteredBalls.NumberBall(NumberBall.BallColor.Black, v))
            .ToList();
        question.PlaceObjects(balls, ScatteredBalls.PositionsFrom(questionParams, 5));
        return view;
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
        int g = Rnd.Int(0, Math.Min(3, n - 1));
        var list = new List<int>();
        for (int j = 0; j < 4; j++)
            list.Add(v * (n - g + j));
        choices = new NumberChoices(list, g);
    }

    public override View Question()
    {
        var (view, question) = ScatteredBalls.Question();
        question.PlaceObjects(ScatteredBalls.PoolBall(questionParams![1]), ScatteredBalls.PositionsFrom(questionParams, 2));
        return view;
    }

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
        int g = Rnd.Int(0, Math.Min(3, v - 1));
        choices = new PoolBallsChoices(ListUtils.IncrementalIntList(v - g, v - g + 3), g);
    }

    public override View Question()
    {
        var (view, question) = ScatteredBalls.Question();
        question.PlaceObjects(ScatteredBalls.PoolBall(PoolBall.UNKNOWN), ScatteredBalls.PositionsFrom(questionParams!, 2));
        return view;
    }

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
        int c = Rnd.Int(1, 9, x);
        var positions = Rnd.Positions(ScatteredBalls.MIN_DISTANCE, a + b);
        questionParams = ListUtils.ListPlusList(new List<int> { a, x, b, c }, ProblemUtils.PositionsToParams(positions));
        int g = Rnd.Int(0, Math.Min(3, c - 1));
        choices = new PoolBallsChoices(ListUtils.IncrementalIntList(c - g, c - g + 3), g);
    }

    public override View Question()
    {
        var p = questionParams!;
        var (view, question) = ScatteredBalls.Question();
        question.PlaceObjects(
            new List<Func<View>> { ScatteredBalls.PoolBall(p[1]), ScatteredBalls.PoolBall(PoolBall.UNKNOWN) },
            new List<int> { p[0], p[2] },
            ScatteredBalls.PositionsFrom(p, 4));
        return view;
    }

    public override string? Title()
    {
        var p = questionParams!;
        return ScatteredBalls.Filled("_SUM_EQUALS_N", p[0] * p[1] + p[2] * p[3]);
    }
}
