namespace MathTrail;

/// <summary>The shelf draws shared by the vegetable equations: kinds and their numbers first, in that order.</summary>
public abstract class VegetableShelfProblem : ProblemPrealgebra
{
    /// <summary>The kinds on the shelf and the numbers they stand for: kind types[i] is values[i]. Not stored: the question numbers hold it all.</summary>
    protected sealed record Kinds(List<int> types, List<int> values);

    protected Kinds Begin(int columns, int rows, int kinds)
    {
        numColumns = columns;
        numRows = rows;
        var types = Rnd.IntList(0, 3, kinds);
        return new Kinds(types, Rnd.IntList(1, 10, kinds));
    }

    /// <summary>Stores the shelf; <paramref name="askedRow"/> hides that row's sum, and the kind below shows its number unless it is asked.</summary>
    protected void Store(Kinds kinds, List<int> cells, int askedRow, int shownType, bool valueAsked)
    {
        var (types, values) = kinds;
        var sums = RowSums(cells, types, values);
        var shown = sums.Select((s, i) => i == askedRow ? -1 : s);
        int shownValue = valueAsked ? -1 : values[types.IndexOf(shownType)];
        questionParams = cells.Concat(shown).Append(shownType).Append(shownValue).ToList();
    }

    /// <summary>All cells the first kind, the given cells the second.</summary>
    protected List<int> Cells(Kinds kinds, IEnumerable<int> second)
    {
        var cells = Enumerable.Repeat(kinds.types[0], numColumns * numRows).ToList();
        foreach (var i in second)
            cells[i] = kinds.types[1];
        return cells;
    }
}

/// <summary>A 2 × 2 shelf: the number of the second kind.</summary>
public class Problem_123 : VegetableShelfProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var kinds = Begin(2, 2, 2);
        int k = Rnd.Int(0, 3);
        Store(kinds, Cells(kinds, new[] { k }), -1, kinds.types[1], true);
        choices = new NumberChoices(1, 10, kinds.values[1], 4);
    }
}

/// <summary>A 2 × 2 shelf: a row sum, with the number of the second kind given.</summary>
public class Problem_223 : VegetableShelfProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var kinds = Begin(2, 2, 2);
        int k = Rnd.Int(0, 3);
        int w = Rnd.Int(0, 1);
        var cells = Cells(kinds, new[] { k });
        Store(kinds, cells, w, kinds.types[1], false);
        choices = new NumberChoices(2, 20, RowSums(cells, kinds.types, kinds.values)[w], 4);
    }
}

/// <summary>A 3 × 2 shelf with the second kind in one or two cells of one row.</summary>
public abstract class ThreeByTwoShelfProblem : VegetableShelfProblem
{
    protected (Kinds, List<int>) DrawCells()
    {
        var kinds = Begin(3, 2, 2);
        int w = Rnd.Int(0, 1);
        int m = Rnd.Int(1, 2);
        var cols = Rnd.IntList(0, 2, m);
        return (kinds, Cells(kinds, cols.Select(c => w * numColumns + c)));
    }
}

/// <summary>A 3 × 2 shelf: the number of the second kind.</summary>
public class Problem_323 : ThreeByTwoShelfProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var (kinds, cells) = DrawCells();
        Store(kinds, cells, -1, kinds.types[1], true);
        choices = new NumberChoices(1, 10, kinds.values[1], 4);
    }
}

/// <summary>A 3 × 2 shelf: a row sum, with the number of the second kind given.</summary>
public class Problem_423 : ThreeByTwoShelfProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var (kinds, cells) = DrawCells();
        int v = Rnd.Int(0, 1);
        Store(kinds, cells, v, kinds.types[1], false);
        choices = new NumberChoices(3, 30, RowSums(cells, kinds.types, kinds.values)[v], 4);
    }
}

/// <summary>A 3 × 3 shelf of three kinds, solved row after row: the number of the third kind.</summary>
public class Problem_523 : VegetableShelfProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var kinds = Begin(3, 3, 3);
        int t0 = kinds.types[0], t1 = kinds.types[1], t2 = kinds.types[2];
        var rowA = new List<int> { t0, t0, t0 };
        List<int> rowB, rowC;
        if (Rnd.Int(0, 1) == 1)
        {
            int c = Rnd.Int(0, 1);
            rowB = new List<int> { t0, c == 1 ? t0 : t1, t1 };
            int d = Rnd.Int(0, 1);
            rowC = new List<int> { t1, d == 1 ? t1 : t2, t2 };
        }
        else
        {
            rowB = new List<int> { t1, t1, t1 };
            rowC = new List<int> { t0, t1, t2 };
        }
        Store(kinds, VegTypes(new List<List<int>> { rowA, rowB, rowC }), -1, t2, true);
        choices = new NumberChoices(1, 10, kinds.values[2], 4);
    }

    /// <summary>The rows in random order, each shuffled, one after the other.</summary>
    public static List<int> VegTypes(List<List<int>> rows)
    {
        ListUtils.ShuffleList(rows);
        var cells = new List<int>();
        foreach (var row in rows)
        {
            ListUtils.ShuffleList(row);
            cells.AddRange(row);
        }
        return cells;
    }
}
