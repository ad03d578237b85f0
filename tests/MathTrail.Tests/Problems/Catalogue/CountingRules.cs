/*
 * Checks the counting problems by recounting what their parameters describe and comparing the
 * result with the answer and the offered choices. The table maps a problem id to its rule, and
 * each rule first splits the flat parameter list into its sections, such as counts, digits or
 * coordinates. The rules with scattered objects turn coordinate numbers into points and share
 * Apart, which keeps the objects inside the picture and off each other.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using System.Numerics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Texts;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>The counting pictures: what the picture holds gives the answer.</summary>
public static class CountingRules
{
    public static readonly RuleTable Table = new()
    {
        [104] = p =>
        {
            var points = ProblemUtils.ParamsToPositions(p.questionParams);
            int n = points.Count;
            Assert.InRange(n, 2, 10);
            Apart(points, 0.15f);
            Assert.Equal(n, Answer(p));
            Assert.Equal(n, p.Question().Placed.Count);
            var offered = Offered(p).Order().ToList();
            Assert.Equal(Enumerable.Range(offered[0], 4), offered);
            // Four consecutive numbers starting at 1 to 7 keep the choices between 1 and 10.
            Assert.InRange(offered[0], 1, 7);
            if (n > 1) Assert.Contains(n - 1, offered);
            // Both neighbours of the answer are offered, except that 10 has no upper one: 5 allows
            // 3 to 6 or 4 to 7, while 10 allows just 7 to 10.
            if (n < 10) Assert.Contains(n + 1, offered);
            Assert.Equal(Localizer.localize("_DESCRIPTION_80"), p.Title());
        },
        [204] = p =>
        {
            // The first three parameters count the objects of kinds 0, 1 and 2; the rest are
            // positions.
            var counts = p.questionParams.Take(3).ToList();
            Assert.Equal(3, counts.Distinct().Count());
            Assert.All(counts, c => Assert.InRange(c, 1, 7));
            var points = ProblemUtils.ParamsToPositions(p.questionParams.Skip(3).ToList());
            Assert.Equal(counts.Sum(), points.Count);
            Apart(points, 0.15f);
            Assert.IsType<NumberChoices>(p.choices);
            Assert.Equal(new[] { 0, 1, 2 }, Enumerable.Range(0, 3).Select(i => Assert.Single(p.Choice(i).Params)));
            Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(Problem_204.BOLT, p.Choice(i).TemplateKey));
            Assert.Equal(new[] { 0, 1, 2 }, Offered(p));
            // The answer is the index of the most frequent kind, and distinct counts rule out a
            // tie: 2, 5, 3 gives 1.
            Assert.Equal(counts.IndexOf(counts.Max()), Answer(p));
            // The first parameter of a placed object is its kind, so the tally proves that the
            // picture really holds the stored counts.
            var kinds = p.Question().Placed.Select(o => o.Object.Params[0]).ToList();
            Assert.Equal(counts, Enumerable.Range(0, 3).Select(k => kinds.Count(x => x == k)));
        },
        [304] = p =>
        {
            var q = p.questionParams;
            Assert.Equal(8, q.Count);
            // Written with the first rectangle above the second; a transposed wall is read transposed.
            bool below = q[5] == q[1] + q[3] && q[4] != q[0] + q[2];
            // Swapping x with y and width with height lets the checks below handle a single
            // orientation. For 1, 1, 2, 2, 3, 2, 1, 3 the second rectangle lies beside the first;
            // read transposed, it starts at row 3, right where the first ends, and 4 + 3 = 7
            // bricks are missing.
            var (first, second) = below
                ? ((X: q[0], Y: q[1], W: q[2], H: q[3]), (X: q[4], Y: q[5], W: q[6], H: q[7]))
                : ((X: q[1], Y: q[0], W: q[3], H: q[2]), (X: q[5], Y: q[4], W: q[7], H: q[6]));
            Assert.Equal(first.Y + first.H, second.Y);
            Assert.True(second.X < first.X + first.W && first.X < second.X + second.W, "the rectangles share a column");
            Assert.NotEqual(first.W, second.W);
            foreach (var r in new[] { first, second })
            {
                Assert.True(r.X >= 1 && r.Y >= 1 && r.X + r.W <= 6 && r.Y + r.H <= 6, "a hole keeps a border of bricks");
                Assert.True(r.W >= 1 && r.H >= 1);
            }
            int missing = first.W * first.H + second.W * second.H;
            Assert.InRange(missing, 3, 24);
            Assert.Equal(missing, Answer(p));
            Assert.All(Offered(p), n => Assert.InRange(n, 3, 25));
        },
        [404] = p =>
        {
            var q = p.questionParams;
            Assert.Equal(16, q.Count);
            var counts = q.GroupBy(d => d).ToDictionary(g => g.Key, g => g.Count());
            Assert.Equal(4, counts.Count);
            int answer = Answer(p);
            // Four kinds share 16 cells, so a kind that leads outright needs at least 5; the next
            // check keeps the others strictly below it.
            Assert.InRange(counts[answer], 5, 10);
            Assert.All(counts.Where(c => c.Key != answer), c => Assert.InRange(c.Value, 1, counts[answer] - 1));
            Assert.Equal(counts.Keys.Order(), Offered(p).Order());
            Assert.Equal(q.Prepend(Problem_404.SQUARE_SIZE), p.Question().Params);
        },
        [504] = p =>
        {
            var q = p.questionParams;
            int n = q[0], digit = q[1];
            Assert.InRange(n, 5, 10);
            // The layout is n, the asked digit, n digits, n levels and n coordinate pairs: for n =
            // 5 that makes 2 + 20 = 22 numbers.
            Assert.Equal(2 + 4 * n, q.Count);
            var digits = q.GetRange(2, n);
            Assert.All(q.GetRange(2 + n, n), level => Assert.InRange(level, 0, 5));
            Apart(ProblemUtils.ParamsToPositions(q.GetRange(2 + 2 * n, 2 * n)), 0.2f);
            Assert.Equal(3, digits.Distinct().Count());
            Assert.Equal(digit, digits[0]);
            int count = digits.Count(d => d == digit);
            // The asked digit is the first one drawn, so it occurs at least once, and two other
            // digits need a place each, which leaves at most n - 2.
            Assert.InRange(count, 1, n - 2);
            Assert.Equal(count, Answer(p));
            // The digit itself is offered as a tempting wrong answer, unless it happens to equal
            // the count.
            if (digit != count) Assert.Contains(digit, Offered(p));
            Assert.All(Offered(p).Where(x => x != count && x != digit), x => Assert.InRange(x, 1, 7));
            Assert.Contains(Localizer.localize($"_{digit}_SPELLED_OUT_PLURALIS"), p.Title(), StringComparison.Ordinal);
        },
    };

    // Stored points lose their third decimal, so two of them may come a hundredth closer.
    private static void Apart(List<Vector2> points, float distance)
    {
        // Centres stay half a distance from the border, with the slack on the low sides: 0.15
        // allows coordinates from 0.065 to 0.925.
        Assert.All(points, pt => Assert.True(pt.X >= distance / 2 - 0.01f && pt.X <= 1 - distance / 2 && pt.Y >= distance / 2 - 0.01f && pt.Y <= 1 - distance / 2));
        for (int i = 0; i < points.Count; i++)
            for (int j = i + 1; j < points.Count; j++)
                Assert.True(Vector2.Distance(points[i], points[j]) >= distance - 0.015f);
    }
}
