/*
 * Draws problems in the game's own problem view, saves a picture of each, and checks that the
 * question and choices stay within their places. The constructor prepares the templates and
 * registers a plain preview screen, which ShowAndCheck opens on a fresh headless host before
 * filling the view with one problem. Both theories only build a generated problem and pass it
 * there: one goes through problem ids with several seeds, the other through choice kinds.
 */
namespace MathTrail.Tests.Screens.Game;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Screens.Game;
using MathTrail.Tests.Problems.Catalogue;
using MathTrail.Tests.Questions;
using SkiaSharp;

/// <summary>
/// The ball and negative-number problems and every choice kind in the game's own problem view and
/// answer buttons: the pictures are written for a person to look at, and what is drawn must stay
/// inside its place. The view stands alone, so no round (and no shared round state) is involved.
/// </summary>
public class GameScreenChoiceTests
{
    public GameScreenChoiceTests()
    {
        TestTemplates.Ensure();
        MathTrail.Platform.Core.Screens.Register("ProblemViewPreview", () =>
        {
            var root = new View("ProblemViewPreview");
            var frame = root.AddComponent<Image>();
            frame.Sprite = "Img/Game view/Frames/game_view_frame_1";
            return root;
        });
    }

    /// <summary>
    /// Only graphics active in the hierarchy count, so hidden marks and hints cannot fail the
    /// check. Slack is in canvas units: with the default 12, an outer left edge at 100 accepts a
    /// graphic that starts at 88.
    /// </summary>
    private static void AssertInside(SKRect outer, View view, string what, float slack = 12)
    {
        foreach (var g in view.GetComponentsInChildren<Graphic>().Where(g => g.View.ActiveInHierarchy))
        {
            var r = g.View.WorldRect;
            Assert.True(r.Left >= outer.Left - slack && r.Right <= outer.Right + slack && r.Top >= outer.Top - slack && r.Bottom <= outer.Bottom + slack,
                $"{what}: {g.View.Name} at {r} leaves {outer}");
        }
    }

    private static void ShowAndCheck(Problem problem, string name)
    {
        using var host = new HeadlessHost(768, 1024, "ProblemViewPreview");
        var panel = host.Screen!.AddChild(new View("Panel"));
        panel.Size = new Vector2(GameTemplates.PANEL_W, GameTemplates.PANEL_H);
        var paper = panel.AddComponent<Image>();
        paper.Color = new SKColor(0xFF, 0xF8, 0xE8);
        paper.CornerRadius = 40;
        var vcView = Templates.Instantiate(GameTemplates.PROBLEM_VC)!;
        vcView.SetParent(panel);
        var vc = vcView.GetComponent<ProblemVC>()!;
        vc.SetupProblem(problem);
        host.Step(30);
        // The rectangles below are read from the layout, so it is rebuilt after the frames have
        // run and before anything is measured.
        Layout.ForceRebuild(host.Canvas);

        // A choice set without a parameter list is expected to give two buttons; otherwise there
        // is one button for each entry.
        Assert.Equal(problem.choices.choicesParms?.Count ?? 2, vc.choiceButtons.Count);
        foreach (var button in vc.choiceButtons)
            AssertInside(button.WorldRect, button.Find("Content")!, name);
        // The question gets a much wider slack, 90 against 12 for the choices.
        AssertInside(vc.questionContainer!.WorldRect, vc.questionContainer, "question of " + name, 90);
        host.Screenshot(Path.Combine(QuestionScreenshotTests.ShotsFolder, "game_" + name + ".png"));
    }

    [Theory]
    [MemberData(nameof(QuestionScreenshotTests.Ids), MemberType = typeof(QuestionScreenshotTests))]
    public void GeneratorProblemsFitTheProblemView(int id)
    {
        for (int seed = 0; seed < 5; seed++)
        {
            Problem p;
            // The seed makes a failing picture repeatable, and no two ids share one: id 961 uses
            // 9610 to 9614, id 962 starts at 9620.
            using (Rnd.Seeded(id * 10 + seed))
            {
                p = ProblemFactory.Create(id);
                p.Generate(0, 0);
            }
            ShowAndCheck(p, "problem_" + id + (seed == 0 ? "" : "_" + seed));
        }
    }

    [Theory]
    [MemberData(nameof(QuestionScreenshotTests.Kinds), MemberType = typeof(QuestionScreenshotTests))]
    public void EveryChoiceKindFitsItsButtons(string kind, Choices choices)
    {
        // The problem only carries the choices under test, which are set before Generate runs.
        var problem = new Problem_9957 { choices = choices };
        problem.Generate(0, 0);
        ShowAndCheck(problem, "choices_" + kind);
    }
}
