/*
 * Checks ten generators in two ways. The rule test draws 600 seeded problems per id and works out
 * the expected answer again from questionParams, then compares it with the choice at correctIndex.
 * The other tests skip Generate, set questionParams by hand and read what the question view or
 * title makes of them. The layout of questionParams is thus the contract between generator, view
 * and rules, and a change to it must be made in all three.
 */
using MathTrail.Platform;

namespace MathTrail.Tests.Catalogue;

public class BallSumAndNegativeNumberTests
{
    /// <summary>
    /// With i % 5 as Generate's second argument, each value from 0 to 4 gets 120 of these draws.
    /// </summary>
    private const int DRAWS = 600;

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before every one of them.
    /// </summary>
    public BallSumAndNegativeNumberTests() => TestTemplates.Ensure();

    /// <summary>
    /// Takes the first parameter of each choice, in the order offered, so it fits only choices that
    /// are told apart by one number.
    /// </summary>
    private static List<int> Offered(Problem p) => p.choices!.choicesParms!.Select(c => c[0]).ToList();

    private static int Answer(Problem p) => Offered(p)[p.choices!.correctIndex];

    /// <summary>
    /// The list is filled before it is returned, so the seed is disposed before the caller's checks
    /// run.
    /// </summary>
    private static IEnumerable<Problem> Draws(int id)
    {
        // Seeded per id so that a failing draw can be replayed.
        using var seed = Rnd.Seeded(id);
        var problems = new List<Problem>();
        for (int i = 0; i < DRAWS; i++)
        {
            var p = ProblemFactory.Create(id);
            p.Generate(0, i % 5);
            problems.Add(p);
        }
        return problems;
    }

    /// <summary>What every draw of an id must satisfy, with the question parameters that define it.</summary>
    public static TheoryData<int> Ids => new() { 119, 219, 319, 419, 519, 120, 220, 320, 420, 520 };

    [Theory]
    [MemberData(nameof(Ids))]
    public void EveryDrawMeetsItsRules(int id)
    {
        foreach (var p in Draws(id))
        {
            var q = p.questionParams!;
            var offered = Offered(p);
            Assert.Equal(offered.Count, offered.Distinct().Count());
            // Checked before Answer uses the index, so that a bad one fails with its range and not
            // with an exception.
            Assert.InRange(p.choices!.correctIndex, 0, offered.Count - 1);
            int answer = Answer(p);
            switch (id)
            {
                case 119:
                    // Five numbers and then an x and a y for each ball: 5 + 5 × 2 = 15. Five
                    // numbers from 1 to 9 sum to between 5 and 45, and the wrong choices keep to
                    // that range too.
                    Assert.Equal(15, q.Count);
                    Assert.All(q.Take(5), n => Assert.InRange(n, 1, 9));
                    Assert.Equal(q.Take(5).Sum(), answer);
                    Assert.InRange(answer, 5, 45);
                    Assert.All(offered, n => Assert.InRange(n, 5, 45));
                    break;
                case 219:
                    // The positive numbers come first and the negative ones fill up the five. With
                    // 8, 4, −3, −2, −1 there are two positives, the last three must be negative,
                    // and the answer is 6.
                    int blacks = q.Take(5).Count(v => v > 0);
                    Assert.InRange(blacks, 2, 3);
                    Assert.All(q.Skip(blacks).Take(5 - blacks), v => Assert.InRange(-v, 1, 9));
                    Assert.Equal(q.Take(5).Sum(), answer);
                    Assert.InRange(answer, 1, 9);
                    break;
                case 319:
                {
                    int n = q[0], v = q[1];
                    // A count and a value, then two coordinates for each of the n balls.
                    Assert.Equal(2 + 2 * n, q.Count);
                    Assert.Equal(n * v, answer);
                    Assert.All(offered, x => Assert.Equal(0, x % v));
                    // The choices are four multiples of v in a row, rising: for v = 7 they may be
                    // 14, 21, 28, 35.
                    Assert.Equal(Enumerable.Range(0, 4).Select(k => offered[0] + k * v), offered);
                    Assert.True(offered[0] >= v);
                    // The answer is 2v and the first choice is at least v, so the answer can only
                    // be first or second.
                    if (n == 2)
                        Assert.InRange(p.choices.correctIndex, 0, 1);
                    break;
                }
                case 419:
                {
                    int v = q[1];
                    Assert.IsType<PoolBallsChoices>(p.choices);
                    Assert.Equal(v, answer);
                    Assert.Equal(Enumerable.Range(offered[0], 4), offered);
                    Assert.True(offered[0] >= 1);
                    // A run of four that holds 1 and may not start below 1 has only one form.
                    if (v == 1)
                        Assert.Equal(new[] { 1, 2, 3, 4 }, offered);
                    break;
                }
                case 519:
                {
                    int a = q[0], x = q[1], b = q[2], c = q[3];
                    Assert.NotEqual(x, c);
                    // Here a balls carry x and b balls carry c, the number asked for; four numbers
                    // are followed by two coordinates per ball.
                    Assert.Equal(4 + 2 * (a + b), q.Count);
                    Assert.Equal(c, answer);
                    Assert.Equal(Enumerable.Range(offered[0], 4), offered);
                    Assert.True(offered[0] >= 1);
                    break;
                }
                case 120:
                    Assert.Equal(6, offered.Count);
                    // The bounds themselves don't count as between, and a second number inside
                    // them would be a second right answer.
                    Assert.Single(offered, n => n > q[0] && n < q[1]);
                    Assert.True(answer > q[0] && answer < q[1]);
                    break;
                case 220:
                {
                    // A fourth parameter of 1 puts a minus before the bracket. For 6, 3, −5, 1 the
                    // answer is 6 − (−2) = 8 and the wrong way gives 4, so the choices are 8, −8,
                    // 4 and −4.
                    int e = q[3] == 1 ? q[0] - (q[1] + q[2]) : q[0] + (q[1] + q[2]);
                    Assert.Equal(e, answer);
                    Assert.NotEqual(0, e);
                    Assert.Contains(-e, offered);
                    Assert.Equal(4, offered.Count);
                    // The other pair takes the bracket's sign the wrong way.
                    int m = q[3] == 1 ? q[0] + (q[1] + q[2]) : q[0] - (q[1] + q[2]);
                    Assert.Equal(new[] { e, -e, m, -m }.Order(), offered.Order());
                    break;
                }
                case 320:
                {
                    int bracket = q[1] + q[2];
                    Assert.InRange(bracket, -10, 10);
                    // A bracket of 0 would make the answer 0, and the answer and its negative
                    // would be the same choice.
                    Assert.NotEqual(0, bracket);
                    Assert.Equal(q[0] * bracket, answer);
                    Assert.Contains(-answer, offered);
                    AssertProductDistractors(answer, offered);
                    break;
                }
                case 420:
                {
                    int bracket = q[1] + q[2];
                    Assert.InRange(bracket, -10, 10);
                    Assert.NotEqual(0, bracket);
                    // Must follow the check for 0, as the remainder would throw. For −12, 5, −2
                    // the bracket is 3, the division comes out even and the answer is −4.
                    Assert.Equal(0, q[0] % bracket);
                    Assert.Equal(q[0] / bracket, answer);
                    Assert.Contains(-answer, offered);
                    break;
                }
                case 520:
                {
                    // Two brackets of two terms each: 1, −4, −2, 7 gives −3 × 5 = −15.
                    int left = q[0] + q[1], right = q[2] + q[3];
                    Assert.True(left != 0 && right != 0 && Math.Abs(left) <= 10 && Math.Abs(right) <= 10);
                    Assert.Equal(left * right, answer);
                    Assert.Contains(-answer, offered);
                    AssertProductDistractors(answer, offered);
                    break;
                }
            }
        }
    }

    // Besides the answer with both signs: a product of two numbers from 1 to 10, other than the
    // answer's size, with both signs.
    static void AssertProductDistractors(int answer, List<int> offered)
    {
        var others = offered.Where(n => n != answer && n != -answer).ToList();
        Assert.Equal(2, others.Count);
        int w = Math.Abs(others[0]);
        Assert.Equal(-others[0], others[1]);
        Assert.NotEqual(Math.Abs(answer), w);
        // 42 passes as 6 × 7. 22 fails: 1 leaves 22, 2 leaves 11, and no other number up to 10
        // divides it.
        Assert.Contains(Enumerable.Range(1, 10), f => w % f == 0 && w / f <= 10);
    }

    [Fact]
    public void ScatteredBallsAreDrawnFromTheStoredParameters()
    {
        // Five numbers, then five points in hundredths. The labels drop the sign, which shows in
        // the sprite instead: 8 and 4 are the two black balls. The third point, 50, 50, becomes
        // the anchor 0.5, 0.5.
        var p = new Problem_219 { questionParams = new List<int> { 8, 4, -3, -2, -1, 10, 10, 30, 30, 50, 50, 70, 70, 90, 90 } };
        var view = p.QuestionView();
        var balls = view.GetComponentsInChildren<NumberBall>();
        Assert.Equal(new[] { "8", "4", "3", "2", "1" }, balls.Select(b => b.numberLabel!.Value));
        Assert.Equal(2, balls.Count(b => b.image!.Sprite == "Img/Problems/Balls/ball_black@2x@2x"));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), balls[2].View.AnchorMin);

        // Two balls of 7 and three of 4. The balls asked for get −1 in place of their number, and
        // the title gives the sum 2 × 7 + 3 × 4 = 26.
        var hidden = new Problem_519 { questionParams = new List<int> { 2, 7, 3, 4, 10, 10, 30, 30, 50, 50, 70, 70, 90, 90 } };
        var pool = hidden.QuestionView().GetComponentsInChildren<PoolBall>(true).Select(b => b.number);
        Assert.Equal(new[] { 7, 7, -1, -1, -1 }, pool);
        Assert.Equal(Localizer.localize("_SUM_EQUALS_N").Replace("{0}", "26"), hidden.Title());
    }

    /// <summary>
    /// Minus signs are U+2212, not hyphens. A negative second term is written as a subtraction, and
    /// a negative number gets its own brackets only as the factor in front.
    /// </summary>
    [Theory]
    [InlineData(320, new[] { -3, 3, -5 }, "(\u22123) × (3 \u2212 5)")]
    [InlineData(320, new[] { 4, -3, 5 }, "4 × (\u22123 + 5)")]
    [InlineData(220, new[] { 2, 3, -5, 1 }, "2 \u2212 (3 \u2212 5)")]
    [InlineData(220, new[] { -2, -3, 5, 0 }, "\u22122 + (\u22123 + 5)")]
    [InlineData(520, new[] { 1, -4, -2, 7 }, "(1 \u2212 4) × (\u22122 + 7)")]
    [InlineData(120, new[] { 12, 40 }, "12 < <color=red>?</color> < 40")]
    public void TextQuestionsReadAsArithmetic(int id, int[] parameters, string expected)
    {
        var p = ProblemFactory.Create(id);
        p.questionParams = parameters.ToList();
        var text = p.QuestionView().GetComponentInChildren<Text>(true)!.Value;
        // The cases are written with ×, which is swapped here for the sign the current language
        // uses.
        Assert.Equal(expected.Replace("×", Localizer.localize("_MULT_SIGN")), text);
    }

    [Fact]
    public void TheFractionQuestionIsAFormula()
    {
        var p = new Problem_420 { questionParams = new List<int> { -12, 5, -2 } };
        Assert.Equal("\\frac{\u221212}{5 \u2212 2}", p.QuestionView().GetComponentInChildren<Formula>(true)!.Tex);
    }
}
