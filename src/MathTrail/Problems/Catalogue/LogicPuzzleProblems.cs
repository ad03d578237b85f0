namespace MathTrail;

/// <summary>Which of two pipes running down a board is longer?</summary>
public class Problem_113 : ProblemUniqueByQuestion
{
    /// <summary>
    /// Pipes on a board. Numbers, for each pipe: [start column, colour as 0xRRGGBB, count of path
    /// numbers, the path's points as (column offset, row) pairs...].
    /// </summary>
    public const string PIPES_QUESTION = ViewContent.QUESTIONS + "PipesQuestion";
    public const int HEIGHT = 9;
    private static readonly int[] StartColumns = { 3, 8 };
    private static readonly int[] Colours = { 0x5E91B0, 0x79AA58 };

    public override void Generate(int difficulty, int orderNumber)
    {
        var path1 = GeneratRandomPath(HEIGHT);
        List<int> path2;
        int attempt = 0;
        do
        {
            if (++attempt > Rnd.MAX_ATTEMPTS)
                throw new RandomGenerationException("Random generation failed. No second pipe of another length.");
            path2 = GeneratRandomPath(HEIGHT);
        } while (path2.Count == path1.Count);
        questionParams = new List<int> { path1.Count, path2.Count };
        questionParams.AddRange(path1);
        questionParams.AddRange(path2);
        choices = new NumberChoices(new List<int> { 0, 1 }, path2.Count > path1.Count ? 1 : 0);
    }

    /// <summary>
    /// A path from row 0 down to row <paramref name="height"/>: it never turns back on itself, stays
    /// within two columns of its start, and follows every side run with a step down or further the same way.
    /// </summary>
    public static List<int> GeneratRandomPath(int height)
    {
        var path = new List<int> { 0, 0 };
        int step = 0, i = 1, x = 0;
        while (true)
        {
            path.Add(x);
            path.Add(i);
            if (i >= height) return path;
            step = step switch
            {
                -1 => x == -2 ? 0 : Rnd.Int(-1, 0),
                1 => x == 2 ? 0 : Rnd.Int(0, 1),
                _ => x == 2 ? Rnd.Int(-1, 0) : x == -2 ? Rnd.Int(0, 1) : Rnd.Int(-1, 1),
            };
            if (step == 0) i++;
            else x += step;
        }
    }

    public override ViewContent Question()
    {
        var q = questionParams;
        var parameters = new List<int>();
        int from = 2;
        for (int pipe = 0; pipe < 2; pipe++)
        {
            parameters.Add(StartColumns[pipe]);
            parameters.Add(Colours[pipe]);
            parameters.Add(q[pipe]);
            parameters.AddRange(q.GetRange(from, q[pipe]));
            from += q[pipe];
        }
        return new ViewContent(PIPES_QUESTION, parameters);
    }

    public override string? Title() => Localizer.localize("_DESCRIPTION_153");

    /// <summary>The choices read "A" and "B", the letters of the question.</summary>
    public override ViewContent Choice(int index) => ChoiceLetter.Choice(choices, index);
}

/// <summary>Which purse holds the most money? Coins of 1, 5 and 10.</summary>
public class Problem_213 : ProblemUniqueByChoices
{
    private static readonly int[] CoinValues = { 1, 5, 10 };

    public override void Generate(int difficulty, int orderNumber)
    {
        var purses = new List<List<int>>();
        var totals = new List<int>();
        int attempt = 0;
        while (purses.Count < 4)
        {
            if (++attempt > Rnd.MAX_ATTEMPTS)
                throw new RandomGenerationException("Random generation failed. No purse with a total of its own.");
            int count = Rnd.Int(1, 5);
            var purse = new List<int>();
            for (int i = 0; i < count; i++) purse.Add(Rnd.ArrayElement(CoinValues));
            if (totals.Contains(purse.Sum())) continue;
            purses.Add(purse);
            totals.Add(purse.Sum());
        }
        choices = new CoinsChoices(purses, totals.IndexOf(totals.Max()));
    }

    public override ViewContent Question() => ViewContent.OfText(Localizer.localize("_DESCRIPTION_154"));
}

/// <summary>The missing number of a magic square.</summary>
public class Problem_313 : ProblemUniqueByQuestion
{
    public const int SQUARE_SIZE = 200;

    private static readonly int[] Base = { 2, 7, 6, 9, 5, 1, 4, 3, 8 };

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(0, 5);
        int count = Rnd.Int(0, 3);
        bool flipH = Rnd.Bool();
        bool flipV = Rnd.Bool();
        var square = Base.Select(n => n + a).ToList();
        square = LogicGrids.Turned(square, count, flipH, flipV);
        int k = Rnd.Int(0, 8);
        int answer = square[k];
        square[k] = -1;
        questionParams = square;
        choices = new NumberChoices(1, 14, answer, 4);
    }

    public override ViewContent Question() => new(CountingPictures.GRID, questionParams.Prepend(SQUARE_SIZE).ToList());
}

/// <summary>Which of two holes in a wall is larger?</summary>
public class Problem_413 : ProblemUniqueByQuestion
{
    /// <summary>
    /// A brick wall with holes. Numbers, for each hole: [start column, start row, width, height,
    /// count of cells, the cells numbered row by row inside that rectangle...].
    /// </summary>
    public const string LARGEST_HOLE_QUESTION = ViewContent.QUESTIONS + "LargestHoleQuestion";

    public override void Generate(int difficulty, int orderNumber)
    {
        int h1 = Rnd.Int(3, 15);
        int h2 = Rnd.Int(Math.Max(5, h1 - 3), Math.Min(15, h1 + 3), h1);
        var shape1 = ProblemUtils.ConnectedGridShape(5, h1);
        var shape2 = ProblemUtils.ConnectedGridShape(5, h2);
        questionParams = new List<int> { h1, h2 };
        questionParams.AddRange(shape1);
        questionParams.AddRange(shape2);
        choices = new NumberChoices(new List<int> { 0, 1 }, h2 > h1 ? 1 : 0);
    }

    public override ViewContent Question()
    {
        var q = questionParams;
        var parameters = new List<int> { 1, 1, 5, 5, q[0] };
        parameters.AddRange(q.GetRange(2, q[0]));
        parameters.AddRange(new[] { 7, 1, 5, 5, q[1] });
        parameters.AddRange(q.GetRange(2 + q[0], q[1]));
        return new ViewContent(LARGEST_HOLE_QUESTION, parameters);
    }

    public override string? Title() => Localizer.localize("_DESCRIPTION_164");

    /// <summary>The choices read "A" and "B", the letters of the question.</summary>
    public override ViewContent Choice(int index) => ChoiceLetter.Choice(choices, index);
}

/// <summary>The missing digit of a 4 × 4 sudoku.</summary>
public class Problem_513 : ProblemUniqueByQuestion
{
    /// <summary>A 4 × 4 sudoku. Numbers: [16 cells row by row: a digit shown, minus a digit left blank, 0 the asked cell].</summary>
    public const string SUDOKO_QUESTION = ViewContent.QUESTIONS + "SudokoQuestion";

    public override void Generate(int difficulty, int orderNumber)
    {
        var grid = FlipAndRotateRandomized(RandomSudoko());
        // The asked cell is one of the hidden ones: cells are drawn until one is.
        int k;
        do k = Rnd.Int(0, 15);
        while (grid[k] > 0);
        int digit = Math.Abs(grid[k]);
        grid[k] = 0;
        questionParams = grid;
        choices = new NumberChoices(new List<int> { 1, 2, 3, 4 }, digit - 1);
    }

    public static List<int> RandomSudoko() => new(SudokoGrids.ALL[Rnd.Int(0, 9)]);

    /// <summary>Turns and flips keep a sudoku a sudoku: rows, columns and 2 × 2 boxes only change places.</summary>
    public static List<int> FlipAndRotateRandomized(List<int> sudoko)
    {
        int count = Rnd.Int(0, 3);
        bool flipH = Rnd.Int(0, 1) == 1;
        bool flipV = Rnd.Int(0, 1) == 1;
        return LogicGrids.Turned(sudoko, count, flipH, flipV);
    }

    public override ViewContent Question() => new(SUDOKO_QUESTION, new List<int>(questionParams));
}

/// <summary>The square grids of the logic puzzles, turned and flipped.</summary>
internal static class LogicGrids
{
    public static List<int> Turned(List<int> square, int count, bool flipH, bool flipV)
    {
        for (int i = 0; i < count; i++) square = ProblemUtils.RotateIntSquare(square);
        if (flipH) square = ProblemUtils.FlipIntSquareHorizontal(square);
        if (flipV) square = ProblemUtils.FlipIntSquareVertical(square);
        return square;
    }
}
