/*
 * Checks drawn two-level pyramids against arithmetic redone from their stored parameters. Four
 * rules share one helper, which takes the operator and a function that turns the two bottom stones
 * back into the pair first drawn; the fifth reads its parameters as an expression whose sign is
 * asked. RuleTable.All finds the table by reflection, so the field must stay public, static and of
 * type RuleTable.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>The two-level pyramids: [bottom left, bottom right, unknown], or the expression of 501.</summary>
public static class PyramidRules
{
    public static readonly RuleTable Table = new()
    {
        [101] = p => Pyramid(p, MathExpression.ADDITION, (a, b) => (a, b)),
        [201] = p => Pyramid(p, MathExpression.SUBTRACTION, (s, a) => (a, s - a)),
        [301] = p => Pyramid(p, MathExpression.MULTIPLICATION, (a, b) => (a, b)),
        [401] = p => Pyramid(p, MathExpression.DIVISION, (m, a) => (a, m / a)),
        [501] = p =>
        {
            var e = new MathExpression(p.questionParams);
            Assert.Equal(3, p.questionParams.Count);
            Assert.False(ProblemUtils.ExpressionWithUnknownOperatorHasMultipleSolutions(e));
            // 2 + 2 and 2 × 2 are both 4, and 4 − 2 and 4 ÷ 2 are both 2, so neither triple has a
            // single right sign.
            Assert.DoesNotContain((e.Operand1(), e.Operand2(), e.Value()), new[] { (2, 2, 4), (4, 2, 2) });
            // In 5 × 1 = 5 the sign ÷ would fit as well.
            Assert.NotEqual(e.Operand1(), e.Value());
            Assert.IsType<OperatorChoices>(p.choices);
            Assert.Equal(new[] { 0, 1, 2, 3 }, Offered(p));
            Assert.Equal(e.Operator(), p.choices.correctIndex);
            var q = p.Question();
            Assert.Equal(new[] { e.Operand1(), e.Operand2(), e.Operator(), 3 }, q.Params);
        },
    };

    /// <summary>
    /// The drawn a and b (each 1 to 10) recovered from the stored stones; the hidden stone is the
    /// answer; a sum or product is offered among numbers of its own kind, the rest among 1 to 10.
    /// </summary>
    private static void Pyramid(Problem p, int op, Func<int, int, (int A, int B)> drawn)
    {
        var q = p.questionParams;
        Assert.Equal(3, q.Count);
        // Subtraction stones 9 and 4 give back (4, 5); division stones 12 and 3 give (3, 4).
        var (a, b) = drawn(q[0], q[1]);
        Assert.InRange(a, 1, 10);
        Assert.InRange(b, 1, 10);
        int u = q[2];
        Assert.InRange(u, 0, 2);
        int top = MathExpression.Evaluate(q[0], q[1], op);
        int answer = new[] { q[0], q[1], top }[u];
        Assert.Equal(answer, Answer(p));
        var offered = Offered(p);
        Assert.Equal(4, offered.Count);
        // A division hides a product in its left stone, as 12 in 12 ÷ 3 = 4. Choices must then
        // split into two factors up to 10, so 11 would fail.
        bool isProduct = op == MathExpression.MULTIPLICATION && u == 2 || op == MathExpression.DIVISION && u == 0;
        bool isSum = op == MathExpression.ADDITION && u == 2 || op == MathExpression.SUBTRACTION && u == 0;
        if (isProduct)
            Assert.All(offered, n => Assert.Contains(Enumerable.Range(1, 10), f => n % f == 0 && n / f <= 10));
        else if (isSum)
            Assert.All(offered, n => Assert.InRange(n, 2, 20));
        else
            Assert.All(offered, n => Assert.InRange(n, 1, 10));
        Assert.Equal(new List<int> { q[0], q[1], op, u }, p.Question().Params);
    }
}
