/*
 * Checks generated logic puzzles through a table that maps a problem id to a rule, a lambda that
 * takes the Problem and asserts on its parameters, choices and answer. Where it can, a rule works
 * the answer out afresh: pipes and walls by comparing two counts, the magic square by adding up
 * its lines, the sudoku by solving it. Square hands its rules a copy of the parameters, so a rule
 * may fill in the blank without changing the problem. Solutions is a backtracking search that the
 * view tests call too.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>Slot 13: pipes, purses, magic squares, holes in a wall and sudokus.</summary>
public static class LogicPuzzleRules
{
    /// <summary>Every way to fill the blanks (cells of 0 or below) of a 4 × 4 grid into a sudoku with 2 × 2 boxes.</summary>
    public static List<int[]> Solutions(IList<int> grid)
    {
        var cells = grid.Select(n => n > 0 ? n : 0).ToArray();
        var found = new List<int[]>();
        void Fill(int i)
        {
            if (i == 16)
            {
                // The search goes on changing cells, so each solution is kept as a copy.
                found.Add((int[])cells.Clone());
                return;
            }
            if (cells[i] != 0)
            {
                // Given digits are tested as well, so a grid whose givens clash has no solutions.
                if (Fits(cells, i, cells[i])) Fill(i + 1);
                return;
            }
            for (int d = 1; d <= 4; d++)
                if (Fits(cells, i, d))
                {
                    cells[i] = d;
                    Fill(i + 1);
                    cells[i] = 0;
                }
        }
        Fill(0);
        return found;
    }

    private static bool Fits(int[] cells, int i, int d)
    {
        int row = i / 4, column = i % 4;
        for (int k = 0; k < 16; k++)
        {
            if (k == i || cells[k] != d) continue;
            // Halving row and column gives the box: for cell 6 (row 1, column 2) these are cells
            // 2, 3, 6 and 7.
            bool sameBox = k / 8 == i / 8 && k % 4 / 2 == column / 2;
            if (k / 4 == row || k % 4 == column || sameBox) return false;
        }
        return true;
    }

    /// <summary>
    /// Reads the list as x, y pairs that start at (0, 0) and end at y = 9. A step moves one unit
    /// sideways or towards higher y, never back down.
    /// </summary>
    private static void IsAPath(List<int> path)
    {
        Assert.Equal((0, 0), (path[0], path[1]));
        Assert.Equal(9, path[^1]);
        for (int k = 2; k + 1 < path.Count; k += 2)
        {
            int dx = path[k] - path[k - 2], dy = path[k + 1] - path[k - 1];
            Assert.True((dx, dy) is (0, 1) or (1, 0) or (-1, 0), $"step {dx}, {dy}");
            Assert.InRange(path[k], -2, 2);
            // From the second step on, a sideways step may not undo the one before: dx = 1
            // followed by dx = -1 fails.
            if (k >= 4)
                Assert.False(dx != 0 && dx == -(path[k - 2] - path[k - 4]), "a pipe turns back on itself");
        }
    }

    private static void Square(Problem p, int size, Action<int[]> check)
    {
        var q = p.questionParams;
        Assert.Equal(size * size, q.Count);
        check(q.ToArray());
    }

    public static readonly RuleTable Table = new()
    {
        [113] = p =>
        {
            var q = p.questionParams;
            int l1 = q[0], l2 = q[1];
            Assert.NotEqual(l1, l2);
            // The two lengths count numbers, not points, so a path of 11 points has length 22.
            Assert.Equal(2 + l1 + l2, q.Count);
            IsAPath(q.GetRange(2, l1));
            IsAPath(q.GetRange(2 + l1, l2));
            // Steps are one unit long, so the longer list is also the longer pipe.
            Assert.Equal(l2 > l1 ? 1 : 0, Answer(p));
            Assert.Equal(new[] { 0, 1 }, Offered(p));
            Assert.IsType<NumberChoices>(p.choices);
            Assert.Equal(new[] { "A", "B" }, Enumerable.Range(0, 2).Select(i => p.Choice(i).Text));
        },
        [213] = p =>
        {
            var purses = Assert.IsType<CoinsChoices>(p.choices).choicesParms;
            var totals = purses.Select(c => c.Sum()).ToList();
            // Four different totals leave a single largest purse, so the answer can't be a tie.
            Assert.Equal(4, totals.Distinct().Count());
            Assert.Equal(totals.Max(), totals[p.choices.correctIndex]);
            Assert.All(purses, c => Assert.True(c.Count is >= 1 and <= 5 && c.All(v => v is 1 or 5 or 10)));
        },
        [313] = p => Square(p, 3, s =>
        {
            int k = Array.IndexOf(s, -1);
            Assert.True(k >= 0 && s.Count(n => n == -1) == 1);
            s[k] = Answer(p);
            Assert.InRange(s[k], 1, 14);
            int total = s[0] + s[1] + s[2];
            // Adding c to the numbers 1 to 9 raises each line from 15 to 15 + 3c; with c from 0 to
            // 5 the largest number is 14.
            Assert.Equal(0, (total - 15) % 3);
            Assert.InRange((total - 15) / 3, 0, 5);
            var lines = new[] { new[] { 0, 1, 2 }, new[] { 3, 4, 5 }, new[] { 6, 7, 8 }, new[] { 0, 3, 6 }, new[] { 1, 4, 7 }, new[] { 2, 5, 8 }, new[] { 0, 4, 8 }, new[] { 2, 4, 6 } };
            Assert.All(lines, l => Assert.Equal(total, l.Sum(i => s[i])));
        }),
        [413] = p =>
        {
            var q = p.questionParams;
            int h1 = q[0], h2 = q[1];
            Assert.InRange(Math.Abs(h1 - h2), 1, 3);
            Assert.True(h1 >= 3 && h2 >= 5 && h1 <= 15 && h2 <= 15);
            var holes = new[] { q.GetRange(2, h1), q.GetRange(2 + h1, h2) };
            Assert.All(holes, h => Assert.True(h.Distinct().Count() == h.Count && h.All(c => c is >= 0 and <= 24)));
            Assert.Equal(h2 > h1 ? 1 : 0, Answer(p));
        },
        [513] = p => Square(p, 4, s =>
        {
            Assert.Single(s, n => n == 0);
            // The asked cell holds 0 and the other seven blanks hold their digit negated, so eight
            // cells are not above 0.
            Assert.Equal(8, s.Count(n => n <= 0));
            var solutions = Solutions(s);
            Assert.Single(solutions);
            Assert.Equal(solutions[0][Array.IndexOf(s, 0)], Answer(p));
            // The hidden digits are the solution's.
            Assert.All(Enumerable.Range(0, 16).Where(i => s[i] < 0), i => Assert.Equal(-s[i], solutions[0][i]));
            // The choices stand in the order 1 to 4, so digit 3 has index 2.
            Assert.Equal(Answer(p) - 1, p.choices.correctIndex);
        }),
    };
}
