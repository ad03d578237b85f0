/*
 * Plays rounds through real taps on a headless host, saving numbered pictures on the way and
 * checking the texts and button colours a player would see. One test goes from the count-down
 * through a wrong and a right answer to the result; the other opens the quit dialog, declines it,
 * and then fails the round. The steps of each test build on one another, so their order and waits
 * matter. HostPress adds a press without a release, which lets a button be looked at while the
 * finger is still down.
 */
namespace MathTrail.Tests.Screens.Game;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Texts;
using SkiaSharp;

/// <summary>Pictures of a round from the count-down to the result, checked for what a person would notice.</summary>
public class GameScreenshotTests
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "mathtrail-shots", "round");

    // Near the left edge of the button face, clear of the choice's text.
    static SKColor Pixel(HeadlessHost host, View view)
    {
        // Each call renders the canvas anew, so the colour belongs to the frame at the moment of
        // the call.
        using var bmp = host.Render();
        var r = view.WorldRect;
        // View rectangles are in canvas units while the bitmap is in pixels, so the point has to
        // be converted before it is read.
        var p = host.Game.CanvasToPixel(new System.Numerics.Vector2(r.Left + r.Width * 0.12f, (r.Top + r.Bottom) / 2));
        return bmp.GetPixel((int)p.X, (int)p.Y);
    }

    static void Shot(HeadlessHost host, string name)
    {
        Directory.CreateDirectory(Folder);
        host.Screenshot(Path.Combine(Folder, name + ".png"));
    }

    /// <summary>
    /// The margins keep greys and pale tints out: (200, 150, 150) passes because 200 is above 190,
    /// while (180, 150, 150) does not. The green test below asks for less over red than over blue,
    /// so a yellowish green still passes.
    /// </summary>
    static bool Reddish(SKColor c) => c.Red > c.Green + 40 && c.Red > c.Blue + 40;
    static bool Greenish(SKColor c) => c.Green > c.Red + 10 && c.Green > c.Blue + 30;

    [Fact]
    public void A_round_looks_right_from_the_count_down_to_the_result()
    {
        using var f = new RoundFixture();
        // The first digit appears about half a second in, so a shorter wait would find no "3".
        f.Host.Wait(0.6f);
        Assert.Contains("3", f.Host.VisibleTexts());
        Assert.Contains(GameManager.CurrentStageName(), f.Host.VisibleTexts());
        Shot(f.Host, "1_count_down");

        f.WaitForPlay();
        f.Host.Wait(0.3f);
        Assert.Contains("1/10", f.Host.VisibleTexts());
        Assert.Contains(f.Host.VisibleTexts(), t => t.EndsWith("= ?", StringComparison.Ordinal));
        Shot(f.Host, "2_problem");

        // A wrong answer turns its button red and shows the penalty.
        var wrong = f.Button(f.WrongIndex);
        f.Host.Tap(wrong);
        f.Host.Wait(0.2f);
        Assert.True(Reddish(Pixel(f.Host, wrong)), "the wrong button is not red");
        Assert.Contains(Localizer.IntToLocalizedString(-5000), f.Host.VisibleTexts());
        Shot(f.Host, "3_wrong");

        // WrongIndex and CorrectIndex refer to the problem now showing. A wrong answer leaves that
        // problem in place, so the right button can be pressed next.
        var right = f.Button(f.CorrectIndex);
        f.Host.PointerDownAndHold(right);
        f.Host.Wait(0.12f);
        Assert.True(Greenish(Pixel(f.Host, right)), "the right button is not green");
        Shot(f.Host, "4_correct");
        // The held press has to be released by hand, with the same pointer number 0, before the
        // later taps.
        f.Host.Game.PointerUpCanvas(0, right.WorldCenter);

        // Starts at 1 because the held press has already answered the first of the ten problems.
        for (int i = 1; i < 10; i++) f.AnswerRight();
        Assert.True(f.Host.RunUntil(() => f.Game.judgementText!.View.ActiveInHierarchy, 1f));
        f.Host.Wait(0.6f);
        Assert.Contains(Localizer.localize("_GREAT"), f.Host.VisibleTexts());
        Shot(f.Host, "5_judgement");

        Assert.True(f.Host.RunUntil(() => Screens.Current == "Result", 3f));
        // The result screen counts its score up, so the final number is looked for only after a
        // long wait.
        f.Host.Wait(4f);
        var texts = f.Host.VisibleTexts().ToList();
        Assert.Contains(Localizer.localize("_SCORE"), texts);
        Assert.Contains(Localizer.localize("_HIGH_SCORE"), texts);
        Assert.Contains(Localizer.localize("_NEXT"), texts);
        Assert.Contains(Localizer.IntToLocalizedString(f.LastRound.score), texts);
        Shot(f.Host, "6_result");
    }
}

public class GameDialogScreenshotTests
{
    /// <summary>
    /// Same folder as the round pictures; the numbers 7 to 9 follow on from 1 to 6, so neither
    /// class overwrites the other's files.
    /// </summary>
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "mathtrail-shots", "round");

    [Fact]
    public void The_quit_dialog_and_a_failed_round_look_right()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        f.Host.Tap(f.Game.quitButton!.View);
        f.Host.Wait(0.6f);
        var texts = f.Host.VisibleTexts().ToList();
        Assert.Contains(Localizer.localize("_QUIT_GAME_ROUND"), texts);
        Assert.Contains(Localizer.localize("_YES"), texts);
        Directory.CreateDirectory(Folder);
        f.Host.Screenshot(Path.Combine(Folder, "7_quit_dialog.png"));
        // Declining the dialog returns to the same problem, which the wrong taps below need.
        f.Host.Tap(f.Host.FindButtonByText(Localizer.localize("_NO"))!);

        // The fixture's default problem has four choices, which leaves exactly three wrong ones:
        // enough to use up all the stars without tapping a disabled button twice.
        var wrongs = Enumerable.Range(0, 4).Where(i => i != f.CorrectIndex).ToList();
        foreach (var w in wrongs) f.Host.Tap(f.Button(w));
        // The right answer shows for a moment before the judgement.
        Assert.True(f.Host.RunUntil(() => f.Game.judgementText!.View.ActiveInHierarchy, 3f));
        f.Host.Wait(0.6f);
        Assert.Contains(Localizer.localize("_TRY_AGAIN"), f.Host.VisibleTexts());
        f.Host.Screenshot(Path.Combine(Folder, "8_try_again.png"));
        Assert.True(f.Host.RunUntil(() => Screens.Current == "Result", 3f));
        f.Host.Wait(3f);
        Assert.Contains(Localizer.localize("_REPEAT"), f.Host.VisibleTexts());
        f.Host.Screenshot(Path.Combine(Folder, "9_result_failed.png"));
    }
}

internal static class HostPress
{
    /// <summary>A finger that goes down on a view and stays there.</summary>
    public static void PointerDownAndHold(this HeadlessHost host, View view)
    {
        // WorldCenter is read on the next line, so the layout is brought up to date first; a stale
        // position could miss the view.
        Layout.ForceRebuild(host.Canvas);
        host.Game.PointerDownCanvas(0, view.WorldCenter);
        // One frame lets the screen handle the press. Nothing lifts the finger, so the caller must
        // send the pointer-up.
        host.Step();
    }
}
