namespace MathTrail.Problems.Families;

using MathTrail.Problems.Engine;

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
