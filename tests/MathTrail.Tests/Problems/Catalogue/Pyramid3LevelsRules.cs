/*
 * Checks three-level pyramids by computing them again from the bottom row. Stone applies one sign
 * to two neighbouring stones, Build uses it for both middle stones and then the top, and
 * AssertPyramid compares that top with the answer. The table's rules add what is particular to
 * each problem id, mainly number ranges and the wrong choice a typical slip would lead to.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>The three-level pyramids, built up here stone by stone: every stone whole, every division exact.</summary>
public static class Pyramid3LevelsRules
{
    private static int Stone(int left, int op, int right)
    {
        switch (op)
        {
            case 0: return left + right;
            case 1: return left - right;
            case 2: return left * right;
            default:
                // Checked before dividing, since integer division would drop a remainder unseen
                // and a divisor of 0 would throw.
                Assert.True(right != 0 && left % right == 0, $"{left} ÷ {right} is not exact");
                return left / right;
        }
    }

    /// <summary>The middle stones and the top, from the bottom row and the three signs.</summary>
    private static (int Left, int Right, int Top) Build(Problem p)
    {
        var q = p.questionParams;
        // Six parameters are three stones and the signs for left, right and top; otherwise one
        // sign, taken from the problem's type, serves all three.
        var ops = q.Count == 6 ? q.GetRange(3, 3) : Enumerable.Repeat(Op(p), 3).ToList();
        // The middle bottom stone counts on both sides: 2, 3, 4 with addition gives 5 and 7, then
        // 12.
        int l = Stone(q[0], ops[0], q[1]), r = Stone(q[1], ops[1], q[2]);
        return (l, r, Stone(l, ops[2], r));
    }

    private static int Op(Problem p) => p switch
    {
        Problem_116 => 0,
        Problem_216 => 1,
        Problem_316 => 2,
        _ => 3,
    };

    private static void AssertPyramid(Problem p)
    {
        var (left, right, top) = Build(p);
        Assert.Equal(top, Answer(p));
        Assert.Equal(4, Offered(p).Count);
        Assert.True(left > 0 && right > 0 && top > 0, "a stone is not positive");
    }

    public static readonly RuleTable Table = new()
    {
        [116] = p =>
        {
            AssertPyramid(p);
            var q = p.questionParams;
            Assert.All(q, n => Assert.InRange(n, 1, 10));
            // The plain sum counts the middle stone once: 9 instead of 12 for 2, 3, 4.
            Assert.Contains(q.Sum(), Offered(p));
        },
        [216] = p =>
        {
            AssertPyramid(p);
            var (_, right, top) = Build(p);
            Assert.InRange(top, 1, 9);
            // This equals q[0] - q[1] - q[2], the bottom row subtracted in turn. For 12, 5, 2 the
            // top is 7 - 3 = 4 and g is 4 + 6 - 5 = 5.
            int g = top + 2 * right - p.questionParams[1];
            if (g > 0 && g != top)
                Assert.Contains(g, Offered(p));
        },
        [316] = p =>
        {
            AssertPyramid(p);
            var q = p.questionParams;
            // The top holds the middle stone twice as a factor; with a 1 there, the plain product
            // below would equal the answer.
            Assert.True(q[1] >= 2);
            Assert.Contains(q[0] * q[1] * q[2], Offered(p));
        },
        [416] = p =>
        {
            AssertPyramid(p);
            Assert.InRange(Answer(p), 1, 12);
        },
        [516] = p =>
        {
            var q = p.questionParams;
            Assert.Equal(6, q.Count);
            AssertPyramid(p);
            Assert.True(q[0] > 0 && q[1] > 0);
            // Only a right bottom stone beside a ten may be 0, and only under a multiplication.
            if (q[2] == 0)
                Assert.Equal(new[] { 10, 3, 0, 2 }, new[] { q[1], q[3], q[4], q[5] });
            // The reverse of the rule above for this start: 50, 10, 0 gives 50 ÷ 10 = 5 and 10 + 0
            // = 10, then 5 × 10 = 50.
            if (q[3] == 3 && q[4] == 0 && q[1] == 10)
                Assert.Equal(0, q[2]);
            Assert.NotEqual(q[3], q[4]);
        },
    };
}
