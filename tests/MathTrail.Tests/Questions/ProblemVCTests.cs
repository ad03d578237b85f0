/*
 * Checks how ProblemVC presents a problem: the rows of answer buttons, the title line, the marks
 * on right and wrong answers and the way number choices are drawn. Some tests let a RoundFixture
 * run a real round and take the controller from the game. Others use Place, which builds a
 * controller on the fixture's canvas and gives it a problem filled in by hand or from a seed.
 * Problem_962 is steered through static fields, which have to be set before the round creates its
 * problem and reset afterwards.
 */
namespace MathTrail.Tests.Questions;

using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Questions.ChoiceViews;
using MathTrail.Questions.Objects;
using MathTrail.Screens.Game;
using MathTrail.Tests.Screens.Game;
using MathTrail.Ui;

public class ProblemVCTests
{
    /// <summary>
    /// The expected rows follow from rows = ceil(n / 3) and row length = ceil(n / rows). Four
    /// choices therefore make 2 and 2 rather than 3 and 1, five make 3 and 2, and seven leave a
    /// single button in the last row. The vertical flag puts one button in each row.
    /// </summary>
    [Theory]
    [InlineData(1, false, new[] { 1 })]
    [InlineData(3, false, new[] { 3 })]
    [InlineData(4, false, new[] { 2, 2 })]
    [InlineData(5, false, new[] { 3, 2 })]
    [InlineData(6, false, new[] { 3, 3 })]
    [InlineData(7, false, new[] { 3, 3, 1 })]
    [InlineData(8, false, new[] { 3, 3, 2 })]
    [InlineData(9, false, new[] { 3, 3, 3 })]
    [InlineData(4, true, new[] { 1, 1, 1, 1 })]
    public void The_choices_are_laid_out_in_rows_of_up_to_three(int n, bool vertical, int[] rowSizes)
    {
        using var f = new RoundFixture(false, 10, 962);
        // These are static, so they reach the problem the round creates. They are set before Setup
        // steps the host, and the finally block clears them because other tests use problem 962
        // too.
        Problem_962.choiceCount = n;
        Problem_962.vertical = vertical;
        try
        {
            var vc = Setup(f);
            var rows = vc.choicesContainer!.Children;
            Assert.Equal(rowSizes, rows.Select(r => r.Children.Count));
            Assert.Equal(n, vc.choiceButtons.Count);
            // Button i shows choice i, in reading order.
            var shown = vc.choiceButtons.Select(b => b.Find("Content")!.GetComponentInChildren<Text>(true)!.Value).ToList();
            var expected = vc.problem!.choices.choicesParms.Select(p => p[0].ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(expected, shown);
            // Flattening the rows must give back the button list itself, so a button's index
            // stands for the same choice in the list and on screen.
            Assert.Equal(vc.choiceButtons, rows.SelectMany(r => r.Children));
            // Every button keeps the drawn shape and stays inside the panel.
            Layout.ForceRebuild(f.Host.Canvas);
            // World rectangles are read only after the forced rebuild, otherwise they could
            // predate the final layout.
            var panel = vc.View.WorldRect;
            foreach (var b in vc.choiceButtons)
            {
                // The drawn button is 420 by 300, a ratio of 1.4, compared to one decimal. The
                // bounds check below allows half a unit for rounding.
                Assert.Equal(420f / 300f, b.Size.X / b.Size.Y, 1);
                var r = b.WorldRect;
                Assert.True(r.Left >= panel.Left - 0.5f && r.Right <= panel.Right + 0.5f && r.Top >= panel.Top - 0.5f && r.Bottom <= panel.Bottom + 0.5f, $"{r} outside {panel}");
            }
        }
        finally
        {
            Problem_962.choiceCount = 0;
            Problem_962.vertical = false;
        }
    }

    [Fact]
    public void The_title_shows_when_the_problem_has_one_and_its_place_hides_otherwise()
    {
        using var f = new RoundFixture(false, 10, 962);
        var titled = Setup(f);
        Assert.True(titled.titleContainer!.Active);
        Assert.Equal("Double it", titled.title!.Value);

        // Both fixtures stay alive to the end of the method and are disposed in reverse order,
        // this one first.
        using var g = new RoundFixture(false, 10, 961);
        var plain = Setup(g);
        Assert.False(plain.titleContainer!.Active);
    }

    [Fact]
    public void A_stored_problem_shows_its_right_answer_and_its_wrong_picks()
    {
        using var f = new RoundFixture(false, 10, 961);
        // The fields are filled in directly instead of calling Generate, the way a stored problem
        // comes back with its numbers and picks already known.
        var problem = new Problem_961();
        problem.questionParams = [2, 3];
        problem.choices = new RoundChoices { choicesParms = [[5], [6], [7], [4]], correctIndex = 0 };
        // Choice 2 was picked first and was wrong, then choice 0, the right one. Buttons 1 and 3
        // were not picked and keep the normal face.
        problem.answerIndexes = [2, 0];
        var view = ViewUtils.ViewFromTemplatePath(GameTemplates.PROBLEM_VC)!;
        view.SetParent(f.Host.Canvas);
        var vc = view.GetComponent<ProblemVC>()!;
        vc.SetupProblem(problem);
        // Answers can be shown only after SetupProblem, since they are painted on the buttons it
        // creates.
        vc.DisplayAnswers();
        var buttons = vc.choiceButtons.Select(b => b.GetComponent<ChoiceButton>()!).ToList();
        Assert.Equal(new[] { ChoiceButton.IMG_CORRECT, ChoiceButton.IMG_NORMAL, ChoiceButton.IMG_INCORRECT, ChoiceButton.IMG_NORMAL },
            buttons.Select(b => b.background!.Sprite));
        Assert.False(buttons[0].correctLightFX!.View.Active); // no burst when not animated
        Assert.True(buttons[2].penaltyText!.View.Active);
        f.Host.Step(80); // the penalty text rises, fades and goes
        Assert.Null(buttons[2].penaltyText);
    }

    [Fact]
    public void Stored_number_choices_are_drawn_as_their_problem_draws_them()
    {
        using var f = new RoundFixture(false, 10, 961);
        // Number choices as stored: bolts for 204, mirrored numbers for 407, letters for 113.
        var bolt = new Problem_204();
        // The seed covers the drawing of the numbers, which makes the three bolts and their order
        // repeatable.
        using (Rnd.Seeded(204)) bolt.Generate(0, 0);
        var bolts = Place(f, bolt);
        // The stored type is the plain number kind, so the bolts below must come from the problem
        // and not from the choice set.
        Assert.IsType<NumberChoices>(bolt.choices);
        Assert.Equal(new[] { 1, 2, 3 }.Select(k => $"Img/Problems/Bolts/bolt{k}@2x@2x"), bolts.choiceButtons.Select(b => b.GetComponentInChildren<Bolt>(true)!.image!.Sprite));
        var mirrored = Place(f, new Problem_407 { questionParams = [12034], choices = new NumberChoices([12034, 43021, 21034, 30124], 0) });
        foreach (var b in mirrored.choiceButtons)
        {
            // Fitted to the button face, and still turned over.
            var choice = b.GetComponentInChildren<TextChoice>(true)!.View;
            // Fitting changes the size of the scale but must keep its sign: a negative x with a
            // positive y is what mirrors the number.
            Assert.True(choice.LocalScale.X < 0 && choice.LocalScale.Y > 0, choice.LocalScale.ToString());
        }
        var letters = Place(f, new Problem_113 { questionParams = [4, 6, 0, 0, 0, 9, 0, 0, 1, 0, 1, 9], choices = new NumberChoices([0, 1], 1) });
        Assert.Equal(new[] { "A", "B" }, letters.choiceButtons.Select(b => b.Find("Content")!.GetComponentInChildren<Text>(true)!.Value));
    }

    /// <summary>
    /// Goes round the game flow and its round state, so one test can put several problems on the
    /// same canvas.
    /// </summary>
    static ProblemVC Place(RoundFixture f, Problem problem)
    {
        var view = ViewUtils.ViewFromTemplatePath(GameTemplates.PROBLEM_VC)!;
        view.SetParent(f.Host.Canvas);
        var vc = view.GetComponent<ProblemVC>()!;
        vc.SetupProblem(problem);
        return vc;
    }

    [Fact]
    public void A_right_answer_lights_the_burst_and_then_puts_it_out()
    {
        using var f = new RoundFixture();
        // The tap comes only after the round accepts play.
        f.WaitForPlay();
        var button = f.Button(f.CorrectIndex).GetComponent<ChoiceButton>()!;
        f.Host.Tap(button.View);
        Assert.Equal(ChoiceButton.IMG_CORRECT, button.background!.Sprite);
        Assert.Equal(GraphicsUtils.HexToColor(ChoiceButton.CORRECT_PATTERN_COLOR), button.patternImg!.Color);
        Assert.True(button.correctLightFX!.View.Active);
        // The burst is lit as soon as the tap returns and must be out within 0.6 seconds.
        f.Host.Wait(0.6f);
        Assert.False(button.correctLightFX!.View.Active);
    }

    /// <summary>
    /// The first step is what brings the round to the point where its problem controller exists.
    /// </summary>
    static ProblemVC Setup(RoundFixture f)
    {
        f.Host.Step();
        return f.Game.problemVC!;
    }
}
