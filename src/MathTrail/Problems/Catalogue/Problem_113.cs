namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Which of two pipes running down a board is longer?</summary>
[Problem(113)]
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
