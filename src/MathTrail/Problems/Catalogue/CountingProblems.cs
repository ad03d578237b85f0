using System.Globalization;

namespace MathTrail;

/// <summary>What the counting pictures show.</summary>
internal static class CountingPictures
{
    /// <summary>A toy ball to count; it takes no numbers.</summary>
    public const string BALL = ViewContent.OBJECTS + "Ball";

    /// <summary>A digit to count. Numbers: [digit, size level 0 to 5].</summary>
    public const string NUMBER = ViewContent.OBJECTS + "Number";

    /// <summary>A wall of bricks with holes. Numbers: groups of four, one per hole: [column, row, width, height].</summary>
    public const string BRICK_WALL = ViewContent.QUESTIONS + "BrickWallQuestion";

    /// <summary>Number squares in a square grid. Numbers: [side of a square, the values...].</summary>
    public const string GRID = ViewContent.QUESTIONS + "GridQuestion";

    public const float MIN_DISTANCE = 0.15f;
}

/// <summary>Count the balls.</summary>
public class Problem_104 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(2, 10);
        questionParams = ProblemUtils.PositionsToParams(Rnd.Positions(CountingPictures.MIN_DISTANCE, n));
        choices = NumberChoices.NeighbourNumberChoices(n, 1, 10, 4);
    }

    public override ViewContent Question() =>
        ScatteredBalls.Question(Enumerable.Repeat(new ViewContent(CountingPictures.BALL), questionParams.Count / 2), questionParams, 0);

    public override string? Title() => Localizer.localize("_DESCRIPTION_80");
}

/// <summary>The kind of bolt there is most of.</summary>
public class Problem_204 : ProblemUniqueByQuestion
{
    /// <summary>A bolt of one of several kinds. Numbers: [kind from 0].</summary>
    public const string BOLT = ViewContent.OBJECTS + "Bolt";

    public override void Generate(int difficulty, int orderNumber)
    {
        var counts = Rnd.IntList(1, 7, 3);
        var positions = Rnd.Positions(CountingPictures.MIN_DISTANCE, counts.Sum());
        questionParams = ListUtils.ListPlusList(counts, ProblemUtils.PositionsToParams(positions));
        choices = new NumberChoices(new List<int> { 0, 1, 2 }, counts.IndexOf(counts.Max()));
    }

    public override ViewContent Question()
    {
        var bolts = Enumerable.Range(0, 3)
            .SelectMany(kind => Enumerable.Repeat(ViewContent.Object(BOLT, kind), questionParams[kind]));
        return ScatteredBalls.Question(bolts, questionParams, 3);
    }

    /// <summary>Each choice is the bolt of its number.</summary>
    public override ViewContent Choice(int index) => ViewContent.Object(BOLT, ChoiceText.Parms(choices)[index][0]);

    public override string? Title() => Localizer.localize("_DESCRIPTION_30");
}

/// <summary>Count the bricks missing from a wall: a hole of two touching rectangles.</summary>
public class Problem_304 : ProblemUniqueByQuestion
{
    private static readonly int GRID_SIZE = 7;

    public override void Generate(int difficulty, int orderNumber)
    {
        int g = GRID_SIZE;
        int w1 = Rnd.Int(1, g - 2), h1 = Rnd.Int(1, g - 3), w2 = Rnd.Int(1, g - 2, w1), h2 = Rnd.Int(1, g - h1 - 2);
        int x1 = Rnd.Int(1, g - w1 - 1);
        // The second rectangle shares at least one column with the first.
        int x2 = Rnd.Int(Math.Max(1, x1 - w2 + 1), Math.Min(g - w2 - 1, x1 + w1 - 1));
        int y1 = Rnd.Int(1, g - h1 - h2 - 1);
        questionParams = Rnd.Bool()
            ? new List<int> { x1, y1, w1, h1, x2, y1 + h1, w2, h2 }
            : new List<int> { y1, x1, h1, w1, y1 + h1, x2, h2, w2 };
        choices = new NumberChoices(3, 25, w1 * h1 + w2 * h2, 4);
    }

    public override ViewContent Question() => new(CountingPictures.BRICK_WALL, new List<int>(questionParams));

    public override string? Title() => Localizer.localize("_DESCRIPTION_16");
}

/// <summary>The digit there is most of in a four by four grid.</summary>
public class Problem_404 : ProblemUniqueByQuestion
{
    public const int SQUARE_SIZE = 140;

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(5, 10);
        int b = Rnd.Int(Math.Max(1, 18 - 3 * a), Math.Min(a - 1, 14 - a));
        int c = Rnd.Int(Math.Max(1, 17 - 2 * a - b), Math.Min(a - 1, 15 - a - b));
        var counts = new List<int> { a, b, c, 16 - a - b - c };
        var digits = Rnd.IntList(0, 9, 4);
        questionParams = new List<int>();
        for (int i = 0; i < 4; i++) questionParams.AddRange(Enumerable.Repeat(digits[i], counts[i]));
        ListUtils.ShuffleList(questionParams);
        int answer = digits[0];
        ListUtils.ShuffleList(digits);
        choices = new NumberChoices(digits, digits.IndexOf(answer));
    }

    public override ViewContent Question() => new(CountingPictures.GRID, questionParams.Prepend(SQUARE_SIZE).ToList());

    public override string? Title() => Localizer.localize("_DESCRIPTION_8");
}

/// <summary>How many times one digit occurs among digits of different sizes.</summary>
public class Problem_504 : ProblemUniqueByQuestion
{
    public const float MIN_DISTANCE = 0.2f;

    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(5, 10);
        var digits = Rnd.IntList(0, 9, 3);
        int b = Rnd.Int(1, n - 2);
        int c = Rnd.Int(1, n - b - 1);
        var counts = new List<int> { b, c, n - b - c };
        var shown = new List<int>();
        var levels = new List<int>();
        for (int i = 0; i < 3; i++)
            for (int k = 0; k < counts[i]; k++)
            {
                shown.Add(digits[i]);
                levels.Add(Rnd.Int(0, 5));
            }
        var positions = Rnd.Positions(MIN_DISTANCE, n);
        questionParams = new List<int> { n, digits[0] };
        questionParams.AddRange(shown);
        questionParams.AddRange(levels);
        questionParams.AddRange(ProblemUtils.PositionsToParams(positions));

        // The digit itself is a tempting wrong answer.
        var list = new List<int> { b };
        if (digits[0] != b) list.Add(digits[0]);
        list.AddRange(Rnd.IntList(1, 7, list, 4 - list.Count));
        ListUtils.ShuffleList(list);
        choices = new NumberChoices(list, list.IndexOf(b));
    }

    public override ViewContent Question()
    {
        int n = questionParams[0];
        var objects = Enumerable.Range(0, n)
            .Select(i => ViewContent.Object(CountingPictures.NUMBER, questionParams[2 + i], questionParams[2 + n + i]));
        return ScatteredBalls.Question(objects, questionParams, 2 + 2 * n);
    }

    public override string? Title()
    {
        var digitWords = Localizer.localize(string.Format(CultureInfo.InvariantCulture, "_{0}_SPELLED_OUT_PLURALIS", questionParams[1]));
        return Localizer.localize("_NUMBER_OF_SPELLED_OUT").Replace("{0}", digitWords);
    }
}
