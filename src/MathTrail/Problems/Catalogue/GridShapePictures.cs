namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>What the grid-shape generators show and how they draw their shapes.</summary>
internal static class GridShapePictures
{
    /// <summary>
    /// Two grid shapes joined by a sign. Numbers: [1 for inner grid lines or 0, operator, number of
    /// cells of the first shape, the first shape's cells..., the second shape's cells...].
    /// </summary>
    public const string GRID_SHAPES_3 = ViewContent.QUESTIONS + "GridShapes_3x3_Question";
    public const string GRID_SHAPES_4 = ViewContent.QUESTIONS + "GridShapes_4x4_Question";

    public static ViewContent Question(int size, bool innerGrid, List<int> filled1, List<int> filled2, int op)
    {
        var parameters = new List<int> { innerGrid ? 1 : 0, op, filled1.Count };
        parameters.AddRange(filled1);
        parameters.AddRange(filled2);
        return new ViewContent(size == 3 ? GRID_SHAPES_3 : GRID_SHAPES_4, parameters);
    }

    public static List<int> Sorted(List<int> cells)
    {
        cells.Sort();
        return cells;
    }

    /// <summary>Draws again while the draw is refused; gives up rather than hang.</summary>
    public static List<int> DrawWhile(Func<List<int>> draw, Func<List<int>, bool> refused)
    {
        for (int attempt = 0; attempt < Rnd.MAX_ATTEMPTS; attempt++)
        {
            var cells = draw();
            if (!refused(cells)) return cells;
        }
        throw new RandomGenerationException("Random generation failed. No grid shape different enough from the others.");
    }

    /// <summary>The cells a list of cells covers, each once, in order.</summary>
    public static List<int> Covered(IEnumerable<int> cells) => cells.Distinct().Order().ToList();

    public static List<int> ThreeOfNine(IList<int> except) => Sorted(Rnd.IntList(0, 8, except, 3));

    public static List<int> Connected() => Sorted(ProblemUtils.ConnectedGridShape(4, 5));

    /// <summary>The correct shape at a random place among the two wrong ones.</summary>
    public static GridShapesChoices Choices(int size, bool innerGrid, List<int> correct, List<int> wrong1, List<int> wrong2)
    {
        var shapes = new List<List<int>> { wrong1, wrong2 };
        int p = Rnd.Int(0, 2);
        shapes.Insert(p, correct);
        return new GridShapesChoices(size, innerGrid, shapes, p);
    }
}
