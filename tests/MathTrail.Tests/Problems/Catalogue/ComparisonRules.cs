/*
 * Checks the stored numbers of the comparison problems, one rule per problem id in a RuleTable.
 * Each rule reads the question's parameters, checks that they stay in the allowed range, works out
 * both sides itself and passes the two values to Compared. That helper ties the values to the
 * offered signs and to the marked answer.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>The comparisons: "&gt;" first, "&lt;" second; the two sides never have the same value.</summary>
public static class ComparisonRules
{
    public static readonly RuleTable Table = new()
    {
        [103] = p =>
        {
            var q = p.questionParams;
            Assert.All(q, n => Assert.InRange(n, 1, 10));
            Compared(p, q[0] + q[1], q[2] + q[3]);
        },
        [203] = p =>
        {
            var q = p.questionParams;
            // The results are limited as well as the numbers taken away, so a first number may
            // reach 20 but a negative difference fails: 12 - 5 against 9 - 6 compares 7 with 3.
            int x = q[0] - q[1], y = q[2] - q[3];
            Assert.All(new[] { x, q[1], y, q[3] }, n => Assert.InRange(n, 0, 10));
            Compared(p, x, y);
        },
        [303] = p =>
        {
            var q = p.questionParams;
            Assert.All(q, n => Assert.InRange(n, 1, 12));
            Compared(p, q[0] * q[1], q[2] * q[3]);
        },
        [403] = p =>
        {
            var q = p.questionParams;
            // The remainders come first because integer division drops them; 7 / 2 would otherwise
            // be compared as 3.
            Assert.Equal(0, q[0] % q[1]);
            Assert.Equal(0, q[2] % q[3]);
            Assert.All(new[] { q[0] / q[1], q[1], q[2] / q[3], q[3] }, n => Assert.InRange(n, 1, 12));
            Compared(p, q[0] / q[1], q[2] / q[3]);
            Assert.DoesNotContain("color", p.Question().Text, StringComparison.Ordinal);
        },
        [503] = p =>
        {
            var q = p.questionParams;
            Assert.Equal(6, q.Count);
            // Each side is stored as operator, left number, right number: 3, 12, 3, 0, 2, 1 is 12
            // / 3 against 2 + 1, so 4 > 3.
            var left = new MathExpression(q.GetRange(0, 3));
            var right = new MathExpression(q.GetRange(3, 3));
            Assert.NotEqual(left.Operator(), right.Operator());
            Assert.All(new[] { left.Operator(), right.Operator() }, op => Assert.InRange(op, 0, 3));
            Compared(p, left.Value(), right.Value());
        },
    };

    private static void Compared(Problem p, int left, int right)
    {
        Assert.NotEqual(left, right);
        Assert.Equal(new[] { OperatorChoices.GREATER_THAN, OperatorChoices.LESS_THAN }, Offered(p));
        Assert.Equal(left > right ? OperatorChoices.GREATER_THAN : OperatorChoices.LESS_THAN, Answer(p));
    }
}
