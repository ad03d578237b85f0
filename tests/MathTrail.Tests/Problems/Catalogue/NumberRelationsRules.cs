namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.Engine;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>The number relations, read back from the rows the view shows: every row follows the rule, the answer completes the last.</summary>
public static class NumberRelationsRules
{
    private static List<List<int>> Rows(Problem p, out int unknown)
    {
        var shown = p.Question().Params;
        int n = shown[0];
        unknown = shown[1 + 3 * n];
        return Enumerable.Range(0, 3).Select(r => shown.GetRange(1 + r * n, n)).ToList();
    }

    /// <summary>The hidden rule: the same difference (or factor) from the first number of each pair to the made one.</summary>
    private static void AssertHiddenRule(Problem p, Func<int, int, int> apply)
    {
        var q = p.questionParams;
        var rows = Rows(p, out int unknown);
        int k = q[3], d = q[4];
        Assert.Equal(3, new[] { q[0], q[1], q[2] }.Distinct().Count());
        var last = new List<int>(rows[2]);
        last[unknown] = Answer(p);
        foreach (var row in rows.Take(2).Append(last))
        {
            int source = d <= 1 ? row[0] : row[1], made = d <= 1 ? row[1] : row[0];
            Assert.Equal(apply(source, k), made);
        }
    }

    private static void AssertMadeOfTwo(Problem p, Func<int, int, int> make)
    {
        var rows = Rows(p, out int unknown);
        Assert.Equal(3, rows[0].Count);
        var last = new List<int>(rows[2]);
        last[unknown] = Answer(p);
        // The places where a row's number is made of the other two; one place serves every row.
        static IEnumerable<int> Made(List<int> row, Func<int, int, int> make) =>
            Enumerable.Range(0, 3).Where(i =>
            {
                var others = row.Where((_, j) => j != i).ToList();
                return make(others[0], others[1]) == row[i];
            });
        var common = rows.Take(2).Append(last).Select(r => Made(r, make)).Aggregate((a, b) => a.Intersect(b).ToList());
        Assert.NotEmpty(common);
    }

    public static readonly RuleTable Table = new()
    {
        [117] = p =>
        {
            AssertHiddenRule(p, (v, k) => v + k);
            var q = p.questionParams;
            int z = q[2], k = q[3];
            bool made = q[4] == 0 || q[4] == 3;
            int g = made ? z - k : z + 2 * k;
            if (g > 0)
                Assert.Contains(g, Offered(p));
            Assert.Equal(4, Offered(p).Count);
        },
        [217] = p =>
        {
            AssertMadeOfTwo(p, (a, b) => a + b);
            var q = p.questionParams;
            var sums = Enumerable.Range(0, 3).Select(r => q.GetRange(r * 3, 3).Max()).ToList();
            Assert.Equal(3, sums.Distinct().Count());
            Assert.Equal(4, Offered(p).Count);
        },
        [317] = p =>
        {
            AssertHiddenRule(p, (v, m) => v * m);
            Assert.InRange(p.questionParams[3], 2, 10);
        },
        [417] = p =>
        {
            AssertMadeOfTwo(p, (a, b) => a * b);
            var q = p.questionParams;
            // No factor pair of the last row repeats a row above, in either order.
            var pairs = Enumerable.Range(0, 3).Select(r =>
            {
                var row = q.GetRange(r * 3, 3);
                var product = row.Max();
                var factors = row.ToList();
                factors.Remove(product);
                return factors.Order().ToList();
            }).ToList();
            Assert.False(pairs[2].SequenceEqual(pairs[0]) || pairs[2].SequenceEqual(pairs[1]), "the last row repeats a pair above");
            Assert.False(pairs[1].SequenceEqual(pairs[0]));
            Assert.Equal(4, Offered(p).Count);
        },
    };
}
