/*
 * Builds three rows that reveal the kinds one at a time, then VegTypes mixes them into the cell
 * list that Store receives. The first row holds only t0; the others add t1 and then t2, whose
 * value is the answer.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A 3 × 3 shelf of three kinds, solved row after row: the number of the third kind.</summary>
[Problem(523)]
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
            // Both variants of the middle cell leave t1 as the one new kind here; the next row
            // does the same for t2.
            rowB = new List<int> { t0, c == 1 ? t0 : t1, t1 };
            int d = Rnd.Int(0, 1);
            rowC = new List<int> { t1, d == 1 ? t1 : t2, t2 };
        }
        else
        {
            rowB = new List<int> { t1, t1, t1 };
            // With t0 and t1 each known from a row of their own, t2 is the only unknown left.
            rowC = new List<int> { t0, t1, t2 };
        }
        Store(kinds, VegTypes(new List<List<int>> { rowA, rowB, rowC }), -1, t2, true);
        choices = new NumberChoices(1, 10, kinds.values[2], 4);
    }

    /// <summary>The rows in random order, each shuffled, one after the other.</summary>
    public static List<int> VegTypes(List<List<int>> rows)
    {
        // Shuffles the caller's lists in place. Cells move only within their row, so each row
        // keeps its mix of kinds.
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
