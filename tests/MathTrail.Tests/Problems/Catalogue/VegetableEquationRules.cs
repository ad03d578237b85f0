/*
 * Checks shelf puzzles in which each kind of vegetable stands for a number and each row has a sum.
 * AssertShelf reads the flat parameter list, tests what Assignments yields against it and works
 * out the asked number from the one fit. The rules for two-row shelves then call
 * AssertSecondKindInOneRow for the layout, while the three-row rule checks its own.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>
/// The vegetable shelves, solved here by trying every number from 1 to 10 for every kind: exactly
/// one assignment fits the shown sums (and the number shown below), and it gives the answer.
/// </summary>
public static class VegetableEquationRules
{
    private static void AssertShelf(Problem p, int columns, int rows, int kinds, bool sumAsked)
    {
        var shelf = Assert.IsAssignableFrom<ProblemPrealgebra>(p);
        Assert.Equal((columns, rows), (shelf.numColumns, shelf.numRows));
        var q = p.questionParams;
        int cells = columns * rows;
        // The cells come row by row, then one sum per row, then a kind and its value: a shelf of 2
        // by 2 has 4 + 2 + 2 = 8 numbers.
        Assert.Equal(cells + rows + 2, q.Count);
        var types = q.Take(cells).Distinct().Order().ToList();
        Assert.Equal(kinds, types.Count);
        Assert.All(types, t => Assert.InRange(t, 0, 3));
        var sums = q.GetRange(cells, rows);
        int shownType = q[cells + rows], shownValue = q[cells + rows + 1];
        Assert.Contains(shownType, types);
        // A -1 marks what is asked: either one row's sum is hidden and a kind's value shown, or
        // every sum is shown and the value hidden.
        Assert.Equal(sumAsked ? 1 : 0, sums.Count(s => s == -1));
        Assert.Equal(sumAsked, shownValue != -1);

        var fits = new List<Dictionary<int, int>>();
        foreach (var values in Assignments(kinds))
        {
            var of = types.Select((t, i) => (t, values[i])).ToDictionary(x => x.t, x => x.Item2);
            // Different kinds must stand for different numbers, so an assignment such as 3 and 3
            // does not count as a fit.
            if (values.Distinct().Count() != kinds) continue;
            if (shownValue != -1 && of[shownType] != shownValue) continue;
            // A hidden sum rules nothing out. Rows 0, 0 and 0, 1 with sums 6 and 8 leave only 3
            // for kind 0 and 5 for kind 1.
            bool ok = Enumerable.Range(0, rows).All(r => sums[r] == -1 || sums[r] == q.Skip(r * columns).Take(columns).Sum(t => of[t]));
            if (ok) fits.Add(of);
        }
        Assert.Single(fits);
        var solved = fits[0];
        int asked = sumAsked
            ? q.Skip(sums.IndexOf(-1) * columns).Take(columns).Sum(t => solved[t])
            : solved[shownType];
        Assert.Equal(asked, Answer(p));
    }

    private static IEnumerable<int[]> Assignments(int kinds)
    {
        if (kinds == 0)
        {
            // One empty assignment starts the recursion; without it the loops above would yield
            // nothing. Two kinds give 100 arrays, three give 1000.
            yield return Array.Empty<int>();
            yield break;
        }
        foreach (var rest in Assignments(kinds - 1))
            for (int v = 1; v <= 10; v++)
                yield return rest.Append(v).ToArray();
    }

    private static void AssertSecondKindInOneRow(Problem p, int columns, int most)
    {
        var q = p.questionParams;
        // The commonest kind counts as the first. An even split cannot pass, since the last check
        // allows fewer than half the cells to differ.
        var first = q.Take(2 * columns).GroupBy(t => t).OrderByDescending(g => g.Count()).First().Key;
        var rowsWithSecond = Enumerable.Range(0, 2).Where(r => q.Skip(r * columns).Take(columns).Any(t => t != first)).ToList();
        Assert.Single(rowsWithSecond);
        Assert.InRange(q.Take(2 * columns).Count(t => t != first), 1, most);
    }

    public static readonly RuleTable Table = new()
    {
        [123] = p =>
        {
            AssertShelf(p, 2, 2, 2, false);
            AssertSecondKindInOneRow(p, 2, 1);
        },
        [223] = p =>
        {
            AssertShelf(p, 2, 2, 2, true);
            AssertSecondKindInOneRow(p, 2, 1);
        },
        [323] = p =>
        {
            AssertShelf(p, 3, 2, 2, false);
            AssertSecondKindInOneRow(p, 3, 2);
        },
        [423] = p =>
        {
            AssertShelf(p, 3, 2, 2, true);
            AssertSecondKindInOneRow(p, 3, 2);
        },
        [523] = p =>
        {
            AssertShelf(p, 3, 3, 3, false);
            // Some row holds one kind only, so the rows can be solved one after the other.
            var q = p.questionParams;
            // A row of three alike with sum 12 gives 4 at once.
            Assert.Contains(Enumerable.Range(0, 3), r => q.Skip(r * 3).Take(3).Distinct().Count() == 1);
        },
    };
}
