/*
 * Checks that a formula is recognised from its text and that a long one stays on one line in a
 * real round. The first test asks UnbrokenFormula directly; the second plays Problem_964 in a
 * RoundFixture and measures the question on screen.
 */
namespace MathTrail.Tests.Questions;

using MathTrail.Data;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Profiles;
using MathTrail.Questions;
using MathTrail.Tests.Screens.Game;

// A true-or-false equation as long as the last world's, with a choice of numbers to answer.
public sealed class Problem_964 : ProblemUniqueByChoices
{
    public override void Generate(int difficulty, int orderNumber)
    {
        questionParams = [];
        choices = RoundChoices.Numbers(Rnd.Int(1, 2), 2);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("15 / 3 = 11 - 10");
}

public class UnbrokenFormulaTests
{
    /// <summary>
    /// The false cases show that neither a question mark nor an equals sign alone makes a formula.
    /// </summary>
    [Theory]
    [InlineData("15 / 3 = 11 − 10", true)]
    [InlineData("12 + 7 <color=red>?</color> 30 - 9", true)]
    [InlineData("4 < <color=red>?</color> < 9", true)]
    [InlineData("?, 10, 50, 250", false)]
    [InlineData("1、?、9、27", false)]
    [InlineData("Which is the biggest?", false)]
    [InlineData("Welche Zahl ist = 5 ?", false)]
    public void Only_a_formula_is_kept_on_one_line(string text, bool formula)
    {
        Assert.Equal(formula, UnbrokenFormula.IsFormula(text));
    }

    [Fact]
    public void A_long_equation_in_larger_text_stays_on_one_line_inside_its_box()
    {
        using var f = new RoundFixture();
        // The generator, the stage and the larger text must all be set before the screen loads and
        // makes its round.
        ProblemFactory.Register(964, () => new Problem_964());
        f.Stage.Problems = [new ProblemData { id = 964 }];
        PlayerProfiles.Current.For(f.Player.playerId).LargerText = true;
        PlayerProfiles.Current.Save();
        f.Host.LoadScreen(MathTrail.Screens.Game.GameViewController.SCREEN);
        f.WaitForPlay();
        f.Host.Step(2);

        var question = f.Current.questionContainer!.GetComponentInChildren<Text>()!;
        // Problem_964 writes a hyphen, while the screen must show a true minus sign.
        Assert.Equal("15 / 3 = 11 − 10", question.PlainText);
        Assert.Equal(1, question.LineCount);
        // A single line could still run out of its box, so the width is checked too, with one unit
        // of slack.
        Assert.True(question.TextExtent.X <= question.View.RectSize.X + 1, "the equation is wider than its box");
    }
}
