/*
 * Checks the negative-number problems through a table from problem id to rule. Each rule
 * recomputes the result from the question parameters, compares it with the answer, and then looks
 * at the offered choices, where the usual trap is the same number with the other sign. The two
 * multiplication rules share AssertProductDistractors for the remaining pair of choices.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>The negative-number generators: the answer comes with its other sign among the choices.</summary>
public static class NegativeNumberRules
{
    public static readonly RuleTable Table = new()
    {
        [120] = p =>
        {
            var q = p.questionParams;
            var offered = Offered(p);
            int answer = Answer(p);
            Assert.Equal(6, offered.Count);
            // Both bounds are exclusive, and a single choice may lie between them, or the question
            // would have two right answers.
            Assert.Single(offered, n => n > q[0] && n < q[1]);
            Assert.True(answer > q[0] && answer < q[1]);
        },
        [220] = p =>
        {
            var q = p.questionParams;
            var offered = Offered(p);
            // A 1 in q[3] subtracts the bracket, other values add it. With 4, 5, 2, 1 the answer
            // is 4 - 7 = -3, m below is 11, and the choices are -3, 3, 11 and -11.
            int e = q[3] == 1 ? q[0] - (q[1] + q[2]) : q[0] + (q[1] + q[2]);
            Assert.Equal(e, Answer(p));
            Assert.NotEqual(0, e);
            Assert.Contains(-e, offered);
            Assert.Equal(4, offered.Count);
            // The other pair takes the bracket's sign the wrong way.
            int m = q[3] == 1 ? q[0] + (q[1] + q[2]) : q[0] - (q[1] + q[2]);
            Assert.Equal(new[] { e, -e, m, -m }.Order(), offered.Order());
        },
        [320] = p =>
        {
            var q = p.questionParams;
            int answer = Answer(p);
            int bracket = q[1] + q[2];
            Assert.InRange(bracket, -10, 10);
            Assert.NotEqual(0, bracket);
            Assert.Equal(q[0] * bracket, answer);
            Assert.Contains(-answer, Offered(p));
            AssertProductDistractors(answer, Offered(p));
        },
        [420] = p =>
        {
            var q = p.questionParams;
            int answer = Answer(p);
            int bracket = q[1] + q[2];
            Assert.InRange(bracket, -10, 10);
            Assert.NotEqual(0, bracket);
            // Integer division drops the remainder, so without this check -7 / 2 would pass as -3.
            // The bracket must be known not to be 0 before it divides.
            Assert.Equal(0, q[0] % bracket);
            Assert.Equal(q[0] / bracket, answer);
            Assert.Contains(-answer, Offered(p));
        },
        [520] = p =>
        {
            var q = p.questionParams;
            int answer = Answer(p);
            int left = q[0] + q[1], right = q[2] + q[3];
            Assert.True(left != 0 && right != 0 && Math.Abs(left) <= 10 && Math.Abs(right) <= 10);
            Assert.Equal(left * right, answer);
            Assert.Contains(-answer, Offered(p));
            AssertProductDistractors(answer, Offered(p));
        },
    };

    // Besides the answer with both signs: a product of two numbers from 1 to 10, other than the
    // answer's size, with both signs.
    private static void AssertProductDistractors(int answer, List<int> offered)
    {
        var others = offered.Where(n => n != answer && n != -answer).ToList();
        Assert.Equal(2, others.Count);
        int w = Math.Abs(others[0]);
        Assert.Equal(-others[0], others[1]);
        Assert.NotEqual(Math.Abs(answer), w);
        // 56 passes as 7 × 8; 22 fails, since its factors up to 10 are 1 and 2, which leave 22 and
        // 11.
        Assert.Contains(Enumerable.Range(1, 10), f => w % f == 0 && w / f <= 10);
    }
}
