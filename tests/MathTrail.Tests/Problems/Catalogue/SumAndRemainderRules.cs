/*
 * Holds the rules for five different kinds of problem: each recomputes from the stored parameters
 * what the answer must be, then checks that the wrong choices keep to their limits. Offered and
 * Answer see only the first number of a choice, so the rules whose choices are pairs or
 * expressions read choicesParms directly.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>Slot 08: pool-ball sums, a times table, remainders and expressions of equal value.</summary>
public static class SumAndRemainderRules
{
    public static readonly RuleTable Table = new()
    {
        [108] = p =>
        {
            var q = p.questionParams;
            int a = q.Sum();
            Assert.All(q, n => Assert.InRange(n, 1, 15));
            var pairs = p.choices.choicesParms;
            Assert.IsType<PoolBallsChoices>(p.choices);
            Assert.Equal(4, pairs.Count);
            // Four different sums mean that only one pair can match the total.
            Assert.Equal(4, pairs.Select(c => c.Sum()).Distinct().Count());
            var right = pairs[p.choices.correctIndex];
            Assert.Equal(a, right.Sum());
            Assert.All(right, n => Assert.InRange(n, 1, 10));
            // Both pairs are sorted first, so for 3 and 9 the choice 9 and 3 is refused too.
            Assert.False(right.Order().SequenceEqual(q.Order()), "the question's own pair");
            Assert.All(pairs, c => Assert.All(c, n => Assert.InRange(n, 1, 15)));
        },
        [208] = p =>
        {
            var q = p.questionParams;
            Assert.All(q, n => Assert.InRange(n, 1, 10));
            Assert.Equal(q[2], Answer(p));
            Assert.All(Offered(p), n => Assert.InRange(n, 1, 10));
            var shown = p.Question().Params;
            // The asked number goes out as -1 beside the total: 3, 4, 5 is shown as 3, 4, -1, 12.
            Assert.Equal(new[] { q[0], q[1], -1, q.Sum() }, shown);
        },
        [308] = p =>
        {
            int a = p.questionParams[0];
            Assert.InRange(a, 2, 12);
            int answer = Answer(p);
            Assert.Equal(0, answer % a);
            // The table of 2 may run to 2 × 72 = 144; the others stop at the twelfth multiple, at
            // most 12 × 12 = 144.
            Assert.InRange(answer / a, 2, a == 2 ? 72 : 12);
            Assert.Single(Offered(p), n => n % a == 0);
            Assert.All(Offered(p), n => Assert.InRange(n, 1, 144));
        },
        [408] = p =>
        {
            int b = p.questionParams[0], a = p.questionParams[1];
            Assert.InRange(a, 3, 10);
            Assert.InRange(b, a + 1, 10 * a);
            Assert.NotEqual(0, b % a);
            Assert.Equal(b % a, Answer(p));
            // The limit never drops below 4: with a = 3 the remainder is 1 or 2, yet 3 and 4 may
            // be offered.
            Assert.All(Offered(p), n => Assert.InRange(n, 1, Math.Max(a - 1, 4)));
        },
        [508] = p =>
        {
            var question = new MathExpression(p.questionParams);
            var offered = p.choices.choicesParms.Select(c => new MathExpression(c)).ToList();
            var right = offered[p.choices.correctIndex];
            Assert.Equal(right.Value(), question.Value());
            Assert.NotEqual(right.Operator(), question.Operator());
            // The four choices are one of each sign, of four different values.
            Assert.Equal(new[] { 0, 1, 2, 3 }, offered.Select(e => e.Operator()).Order());
            // With no value repeated, no second choice can equal the question.
            Assert.Equal(4, offered.Select(e => e.Value()).Distinct().Count());
            if (question.Operator() == MathExpression.MULTIPLICATION)
                Assert.DoesNotContain(question.Value(), new[] { 11, 13, 17, 19 });
            if (question.Operator() == MathExpression.DIVISION)
                Assert.InRange(question.Value(), 1, 10);
            Assert.True(question.Operand1() >= 0 && question.Operand2() >= 0);
        },
    };
}
