/*
 * Plays a round of four right answers to its end, goes through the result and answers screens to
 * the second question, then presses arrow keys and checks which problem is on display. Down and
 * Right move forward, Up and Left move back.
 */
namespace MathTrail.Tests.Screens.History;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Screens.History;
using MathTrail.Screens.Result;
using MathTrail.Tests.Screens.Game;
using Screens = MathTrail.Platform.Core.Screens;

// The arrow keys step through the answer review as its arrow buttons do, and stop at the ends.
public class ReviewArrowKeysTests
{
    [Fact]
    public void The_arrow_keys_step_through_the_reviewed_round()
    {
        using var f = new RoundFixture(false, 4);
        f.WaitForPlay();
        for (int i = 0; i < 4; i++) f.AnswerRight();
        Assert.True(f.Host.RunUntil(() => Screens.Current == ResultController.SCREEN, 6f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION);
        f.Host.Tap(f.Host.FindByName("AnswersButton")!);
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswersController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION);
        f.Host.Tap(f.Host.FindButtonByText("2.")!);
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswerDetailController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION);
        var detail = f.Host.Screen!.GetComponent<AnswerDetailController>()!;
        var round = f.LastRound;
        // Gives the zero-based place of the problem on display, read afresh from the controller at
        // each call. Question "2." is therefore 1, and a problem from outside this round would
        // give -1.
        int Shown() => round.problems.IndexOf(detail.problemVC!.problem!);

        Assert.Equal(1, Shown());
        f.Host.PressKey(Key.Down);
        Assert.Equal(2, Shown());
        f.Host.PressKey(Key.Right);
        Assert.Equal(3, Shown());
        f.Host.PressKey(Key.Down); // the last one: nothing after it
        Assert.Equal(3, Shown());
        Assert.Contains("4/4", f.Host.VisibleTexts());
        // Three presses lead from index 3 to 0, and the fourth must leave it there.
        f.Host.PressKey(Key.Up);
        f.Host.PressKey(Key.Left);
        f.Host.PressKey(Key.Left);
        f.Host.PressKey(Key.Up); // the first one: nothing before it
        Assert.Equal(0, Shown());
        Assert.Contains("1/4", f.Host.VisibleTexts());
        Assert.Equal(AnswerDetailController.SCREEN, Screens.Current);
    }
}
