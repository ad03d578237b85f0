/*
 * Plays problems in a RoundFixture and compares the world rectangles of the drawn graphics with
 * those of the containers that hold them. One test takes a generated problem by id, the other puts
 * a problem view of its own in place of the current one to show a given choice kind. Both let
 * frames pass and force a layout rebuild before measuring, and both save a screenshot only once
 * the checks have passed.
 */
using MathTrail.Platform;
using MathTrail.Tests.Catalogue;
using MathTrail.Tests.Core;
using SkiaSharp;

namespace MathTrail.Tests.Views;

/// <summary>
/// The ball and negative-number problems and every choice kind on the real game screen: the
/// pictures are written for a person to look at, and what is drawn must stay inside its place.
/// </summary>
public class GameScreenChoiceTests
{
    /// <summary>
    /// Slack widens the outer rectangle on all four sides: with a left edge at 100 and slack 12, a
    /// graphic may start at 88. Inactive graphics and the one named CorrectLightFX are not
    /// measured.
    /// </summary>
    private static void AssertInside(SKRect outer, View view, string what, float slack = 12)
    {
        foreach (var g in view.GetComponentsInChildren<Graphic>().Where(g => g.View.ActiveInHierarchy && g.View.Name != "CorrectLightFX"))
        {
            var r = g.View.WorldRect;
            Assert.True(r.Left >= outer.Left - slack && r.Right <= outer.Right + slack && r.Top >= outer.Top - slack && r.Bottom <= outer.Bottom + slack,
                $"{what}: {g.View.Name} at {r} leaves {outer}");
        }
    }

    private static void AssertChoicesFit(ProblemVC vc, string what)
    {
        // A null choicesParms stands for two buttons.
        Assert.Equal(vc.problem!.choices.choicesParms?.Count ?? 2, vc.choiceButtons.Count);
        foreach (var button in vc.choiceButtons)
            AssertInside(button.WorldRect, button.Find("Content")!, what);
    }

    [Theory]
    [MemberData(nameof(QuestionScreenshotTests.Ids), MemberType = typeof(QuestionScreenshotTests))]
    public void GeneratorProblemsFitTheGameScreen(int id)
    {
        using var f = new RoundFixture(false, 10, id);
        f.WaitForPlay();
        f.Host.Step(30);
        Layout.ForceRebuild(f.Host.Canvas);
        var vc = f.Current;
        AssertChoicesFit(vc, "problem " + id);
        AssertInside(vc.questionContainer!.WorldRect, vc.questionContainer, "question of " + id, 90);
        f.Host.Screenshot(Path.Combine(QuestionScreenshotTests.ShotsFolder, "game_problem_" + id + ".png"));
    }

    [Theory]
    [MemberData(nameof(QuestionScreenshotTests.Kinds), MemberType = typeof(QuestionScreenshotTests))]
    public void EveryChoiceKindFitsItsButtons(string kind, Choices choices)
    {
        using var f = new RoundFixture(false, 10);
        f.WaitForPlay();
        var old = f.Current.View;
        var vc = Templates.Instantiate(GameTemplates.PROBLEM_VC)!;
        vc.SetParent(old.Parent);
        // The old view is only hidden, so later steps must use the new component and not
        // f.Current.
        old.Active = false;
        var problem = new Problem_9957 { choices = choices };
        // Generate runs after the choices are assigned and before SetupProblem shows the problem.
        problem.Generate(0, 0);
        var component = vc.GetComponent<ProblemVC>()!;
        component.SetupProblem(problem);
        f.Host.Step(30);
        Layout.ForceRebuild(f.Host.Canvas);
        AssertChoicesFit(component, kind);
        f.Host.Screenshot(Path.Combine(QuestionScreenshotTests.ShotsFolder, "game_choices_" + kind + ".png"));
    }
}
