namespace MathTrail;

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

/// <summary>Two shapes of three cells on a 3 × 3 grid put together.</summary>
public class Problem_109 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var a = GridShapePictures.ThreeOfNine(new List<int>());
        var b = GridShapePictures.ThreeOfNine(a);
        questionParams = ListUtils.ListPlusList(a, b);
        var b2 = GridShapePictures.DrawWhile(() => GridShapePictures.ThreeOfNine(a), s => s.SequenceEqual(b));
        var a2 = GridShapePictures.DrawWhile(() => GridShapePictures.ThreeOfNine(b), s => s.SequenceEqual(a));
        choices = GridShapePictures.Choices(3, true, questionParams, ListUtils.ListPlusList(a, b2), ListUtils.ListPlusList(a2, b));
    }

    public override ViewContent Question() =>
        GridShapePictures.Question(3, true, questionParams.GetRange(0, 3), questionParams.GetRange(3, 3), MathExpression.ADDITION);
}

/// <summary>A shape of three cells taken away from a shape of six on a 3 × 3 grid.</summary>
public class Problem_209 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var a = GridShapePictures.ThreeOfNine(new List<int>());
        var b = GridShapePictures.ThreeOfNine(a);
        questionParams = ListUtils.ListPlusList(a, b);
        var s = GridShapePictures.DrawWhile(() => GridShapePictures.ThreeOfNine(a), c => c.SequenceEqual(b));
        var t = GridShapePictures.DrawWhile(() => GridShapePictures.ThreeOfNine(b), c => c.SequenceEqual(a) || c.SequenceEqual(s));
        choices = GridShapePictures.Choices(3, true, a, s, t);
    }

    public override ViewContent Question() =>
        GridShapePictures.Question(3, true, questionParams, questionParams.GetRange(3, 3), MathExpression.SUBTRACTION);
}

/// <summary>Two connected shapes of five cells on a 4 × 4 grid put together; they may overlap.</summary>
public class Problem_309 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var a = GridShapePictures.Connected();
        var b = GridShapePictures.DrawWhile(GridShapePictures.Connected, s => s.SequenceEqual(a));
        questionParams = ListUtils.ListPlusList(a, b);
        // Shapes overlap, so a wrong choice is judged by the cells it covers: a different second
        // shape hidden under the first would show exactly the right picture.
        var pictures = new List<List<int>> { GridShapePictures.Covered(questionParams) };
        bool Shown(IEnumerable<int> cells) => pictures.Any(c => c.SequenceEqual(GridShapePictures.Covered(cells)));
        var b2 = GridShapePictures.DrawWhile(GridShapePictures.Connected, s => s.SequenceEqual(b) || Shown(a.Concat(s)));
        pictures.Add(GridShapePictures.Covered(a.Concat(b2)));
        var a2 = GridShapePictures.DrawWhile(GridShapePictures.Connected, s => s.SequenceEqual(a) || Shown(s.Concat(b)));
        choices = GridShapePictures.Choices(4, false, questionParams, ListUtils.ListPlusList(a, b2), ListUtils.ListPlusList(a2, b));
    }

    public override ViewContent Question() =>
        GridShapePictures.Question(4, false, questionParams.GetRange(0, 5), questionParams.GetRange(5, 5), MathExpression.ADDITION);
}

/// <summary>A connected shape taken away from two overlapping ones on a 4 × 4 grid; what is left may be nothing.</summary>
public class Problem_409 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var a = GridShapePictures.Connected();
        var b = GridShapePictures.DrawWhile(GridShapePictures.Connected, s => !ProblemUtils.SequencesHaveCommonNumbers(a, s));
        questionParams = ListUtils.ListPlusList(a, b);
        var d = ProblemUtils.SequencesDifference(a, b);
        int k1 = Rnd.Int(1, 4);
        int k2 = Rnd.Int(1, 4, k1);
        List<int> CutDown(int k) => GridShapePictures.DrawWhile(() =>
        {
            var w = new List<int>(a);
            RemoveRandomElements(w, k);
            return w;
        }, w => ProblemUtils.SequencesContainSameNumbers(w, d));
        choices = GridShapePictures.Choices(4, false, d, CutDown(k1), CutDown(k2));
    }

    /// <summary>Shuffles the list in place and removes its first <paramref name="numElements"/> entries.</summary>
    public static void RemoveRandomElements(List<int> seq, int numElements)
    {
        ListUtils.ShuffleList(seq);
        seq.RemoveRange(0, numElements);
    }

    public override ViewContent Question() =>
        GridShapePictures.Question(4, false, questionParams, questionParams.GetRange(5, 5), MathExpression.SUBTRACTION);
}

/// <summary>Two picture shapes, each turned, laid on each other.</summary>
public class Problem_509 : ProblemUniqueByQuestion
{
    /// <summary>Two turned shapes joined by a sign. Numbers: [shape 1, quarter turns 1, shape 2, quarter turns 2, operator].</summary>
    public const string SHAPES_QUESTION = ViewContent.QUESTIONS + "ShapesQuestion";

    private const int NUM_SHAPES = ShapesChoices.NUM_SHAPES;

    public override void Generate(int difficulty, int orderNumber)
    {
        int s1 = Rnd.Int(0, NUM_SHAPES - 1);
        int r1 = Rnd.Int(0, 3);
        int s2 = Rnd.Int(0, NUM_SHAPES - 1, s1);
        int r2 = Rnd.Int(0, 3);
        questionParams = new List<int> { s1, r1, s2, r2 };
        int rb = Rnd.Int(0, 3, r1);
        int rc = Rnd.Int(0, 3, r2);
        var list = new List<List<int>>
        {
            new() { s1, rb, s2, r2 },
            new() { s1, r1, s2, rc },
            new() { s1, rb, s2, rc },
        };
        int p = Rnd.Int(0, 3);
        list.Insert(p, new List<int>(questionParams));
        choices = new ShapesChoices(list, p);
    }

    public override ViewContent Question() =>
        new(SHAPES_QUESTION, ListUtils.ListPlusElement(questionParams, MathExpression.ADDITION));
}
