/*
 * Maps problem ids to rules that assert on one generated problem, comparing its stored parameters
 * with its answer and offered choices. The rules recompute the answer from the parameters where it
 * is a sum or product.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>The scattered-ball generators: question numbers first, then the balls' points.</summary>
public static class BallSumRules
{
    public static readonly RuleTable Table = new()
    {
        [119] = p =>
        {
            var q = p.questionParams;
            int answer = Answer(p);
            // Five numbers plus an x and a y for each of the five balls.
            Assert.Equal(15, q.Count);
            Assert.All(q.Take(5), n => Assert.InRange(n, 1, 9));
            Assert.Equal(q.Take(5).Sum(), answer);
            Assert.InRange(answer, 5, 45);
            Assert.All(Offered(p), n => Assert.InRange(n, 5, 45));
        },
        [219] = p =>
        {
            var q = p.questionParams;
            int answer = Answer(p);
            // Positive numbers must come first, so their count is also where the negatives start:
            // 8, 4, -3, -2, -1 gives 2 and the answer 6.
            int blacks = q.Take(5).Count(v => v > 0);
            Assert.InRange(blacks, 2, 3);
            Assert.All(q.Skip(blacks).Take(5 - blacks), v => Assert.InRange(-v, 1, 9));
            Assert.Equal(q.Take(5).Sum(), answer);
            Assert.InRange(answer, 1, 9);
        },
        [319] = p =>
        {
            var q = p.questionParams;
            var offered = Offered(p);
            int n = q[0], v = q[1];
            Assert.Equal(2 + 2 * n, q.Count);
            Assert.Equal(n * v, Answer(p));
            Assert.All(offered, x => Assert.Equal(0, x % v));
            Assert.Equal(Enumerable.Range(0, 4).Select(k => offered[0] + k * v), offered);
            Assert.True(offered[0] >= v);
            // The answer is 2v and the lowest choice at least v, so at most one choice lies below
            // it: for v = 3, the choices start at 3 or 6.
            if (n == 2)
                Assert.InRange(p.choices.correctIndex, 0, 1);
        },
        [419] = p =>
        {
            var offered = Offered(p);
            int v = p.questionParams[1];
            Assert.IsType<PoolBallsChoices>(p.choices);
            Assert.Equal(v, Answer(p));
            Assert.Equal(Enumerable.Range(offered[0], 4), offered);
            Assert.True(offered[0] >= 1);
            if (v == 1)
                Assert.Equal(new[] { 1, 2, 3, 4 }, offered);
        },
        [519] = p =>
        {
            var q = p.questionParams;
            var offered = Offered(p);
            int a = q[0], x = q[1], b = q[2], c = q[3];
            Assert.NotEqual(x, c);
            // Four numbers, then a point per ball: a = 2 and b = 3 make 4 + 2 × 5 = 14.
            Assert.Equal(4 + 2 * (a + b), q.Count);
            Assert.Equal(c, Answer(p));
            // The choices are four consecutive numbers in ascending order, starting at 1 or
            // higher.
            Assert.Equal(Enumerable.Range(offered[0], 4), offered);
            Assert.True(offered[0] >= 1);
        },
    };
}
