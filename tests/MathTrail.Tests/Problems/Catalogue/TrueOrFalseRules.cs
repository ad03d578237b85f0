/*
 * Checks true-or-false equations by working out both sides afresh from six stored numbers, three
 * for the left side and three for the right. Each rule hands the expected signs to AssertEquation,
 * which reads the sides through Side; the rules for 315 and 515 add checks of their own.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>The true-or-false equations: [op, a, b] of each side; "true" (position 0) exactly when the values agree.</summary>
public static class TrueOrFalseRules
{
    /// <summary>
    /// Division drops a remainder, so Side first makes sure for sign 3 that a is a multiple of b; 7
    /// ÷ 2 would otherwise count as 3.
    /// </summary>
    private static int Value(int op, int a, int b) => op switch
    {
        0 => a + b,
        1 => a - b,
        2 => a * b,
        _ => a / b,
    };

    private static (int Op, int A, int B, int Value) Side(Problem p, int start)
    {
        var q = p.questionParams;
        int op = q[start], a = q[start + 1], b = q[start + 2];
        if (op == 3)
            Assert.Equal(0, a % b);
        return (op, a, b, Value(op, a, b));
    }

    private static void AssertEquation(Problem p, int op1, int op2)
    {
        Assert.Equal(6, p.questionParams.Count);
        var left = Side(p, 0);
        var right = Side(p, 3);
        Assert.Equal(op1, left.Op);
        Assert.Equal(op2, right.Op);
        Assert.IsType<TrueOrFalseChoices>(p.choices);
        Assert.Equal(left.Value == right.Value ? 0 : 1, p.choices.correctIndex);
        // A true equation never shows one side twice.
        if (left.Value == right.Value)
            Assert.False(left.A == right.A && left.B == right.B && op1 == op2, "both sides are the same expression");
        Assert.True(left.Value > 0 && right.Value > 0);
    }

    public static readonly RuleTable Table = new()
    {
        [115] = p => AssertEquation(p, 0, 0),
        [215] = p => AssertEquation(p, 1, 1),
        [315] = p =>
        {
            AssertEquation(p, 2, 2);
            var q = p.questionParams;
            if (p.choices.correctIndex == 0)
            {
                // The same three factors of at least 2, grouped differently: (p·q)·r = (q·r)·p with p ≠ r.
                int r = q[2], pp = q[5];
                // In 6 × 5 = 15 × 2, r is 5, pp is 2 and qq is 6 ÷ 2 = 3, so q[4] must be 3 × 5 =
                // 15. Were pp equal to r, both sides would read the same.
                Assert.NotEqual(pp, r);
                Assert.True(r >= 2 && pp >= 2);
                Assert.Equal(0, q[1] % pp);
                int qq = q[1] / pp;
                Assert.True(qq >= 2);
                Assert.Equal(qq * r, q[4]);
            }
        },
        [415] = p => AssertEquation(p, 3, 3),
        [515] = p =>
        {
            var q = p.questionParams;
            // The id does not fix the signs here, so they are read from the problem and need only
            // differ.
            Assert.NotEqual(q[0], q[3]);
            AssertEquation(p, q[0], q[3]);
        },
    };
}
