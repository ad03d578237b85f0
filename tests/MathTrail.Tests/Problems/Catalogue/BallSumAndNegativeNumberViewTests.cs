/*
 * Checks what some problems display for hand-written parameters, without running their generators.
 * Each test fills questionParams, builds the question view and reads the balls, text or formula
 * found in it.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Questions.Objects;
using MathTrail.Tests.Questions;
using MathTrail.Texts;

public class BallSumAndNegativeNumberViewTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the templates are ready before a view is
    /// built.
    /// </summary>
    public BallSumAndNegativeNumberViewTests() => TestTemplates.Ensure();

    [Fact]
    public void ScatteredBallsAreDrawnFromTheStoredParameters()
    {
        // Five signed numbers come first, then five x, y pairs. The sign picks the ball's colour
        // and is dropped from the label: 8 and 4 are black, and -3 reads "3".
        var p = new Problem_219 { questionParams = new List<int> { 8, 4, -3, -2, -1, 10, 10, 30, 30, 50, 50, 70, 70, 90, 90 } };
        var view = p.QuestionView();
        var balls = view.GetComponentsInChildren<NumberBall>();
        Assert.Equal(new[] { "8", "4", "3", "2", "1" }, balls.Select(b => b.numberLabel!.Value));
        Assert.Equal(2, balls.Count(b => b.image!.Sprite == "Img/Problems/Balls/ball_black@2x@2x"));
        // The third pair, 50 and 50, is a percentage and becomes the anchor 0.5, 0.5.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), balls[2].View.AnchorMin);

        // Two balls of 7 and three of 4 give the title's sum, 2 × 7 + 3 × 4 = 26. The unknown
        // balls carry -1, so the view does not give away the 4.
        var hidden = new Problem_519 { questionParams = new List<int> { 2, 7, 3, 4, 10, 10, 30, 30, 50, 50, 70, 70, 90, 90 } };
        var pool = hidden.QuestionView().GetComponentsInChildren<PoolBall>(true).Select(b => b.number);
        Assert.Equal(new[] { 7, 7, -1, -1, -1 }, pool);
        Assert.Equal(Localizer.localize("_SUM_EQUALS_N").Replace("{0}", "26", StringComparison.Ordinal), hidden.Title());
    }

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
        Assert.Equal(expected.Replace("×", Localizer.localize("_MULT_SIGN"), StringComparison.Ordinal), text);
    }

    [Fact]
    public void TheFractionQuestionIsAFormula()
    {
        var p = new Problem_420 { questionParams = new List<int> { -12, 5, -2 } };
        Assert.Equal("\\frac{\u221212}{5 \u2212 2}", p.QuestionView().GetComponentInChildren<Formula>(true)!.Tex);
    }
}
