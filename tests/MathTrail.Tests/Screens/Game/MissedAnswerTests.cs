namespace MathTrail.Tests.Screens.Game;

using MathTrail.Questions;
using MathTrail.Screens.Game;

// The third wrong tap ends the round; before the result the right choice lights up with its tick,
// so the child sees what was right.
public class MissedAnswerTests
{
    [Fact]
    public void The_right_choice_lights_up_after_the_last_wrong_tap_and_stays_until_the_question_fades()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        var wrongs = Enumerable.Range(0, f.Current.choiceButtons.Count).Where(i => i != f.CorrectIndex).ToList();
        var right = f.Button(f.CorrectIndex).GetComponent<ChoiceButton>()!;
        var question = f.Current;
        f.Host.Tap(f.Button(wrongs[0]));
        f.Host.Tap(f.Button(wrongs[1]));
        Assert.Equal(ChoiceButton.IMG_NORMAL, right.background!.Sprite); // two misses: still a question to answer
        f.Host.Tap(f.Button(wrongs[2]));

        // First the red of the last tap alone.
        f.Host.Wait(GameViewControllerBase.MISSED_ANSWER_LIGHT_DELAY * 0.5f);
        Assert.Equal(ChoiceButton.IMG_NORMAL, right.background.Sprite);
        Assert.False(right.rightMark!.View.ActiveInHierarchy);

        // Then the right one, green with its tick, while the question is still there to read.
        f.Host.Wait(GameViewControllerBase.MISSED_ANSWER_LIGHT_DELAY * 0.5f + 0.1f);
        Assert.Equal(ChoiceButton.IMG_CORRECT, right.background.Sprite);
        Assert.True(right.rightMark.View.ActiveInHierarchy);
        f.Host.Wait(0.3f);
        var dir = Path.Combine(Path.GetTempPath(), "mathtrail-shots");
        Directory.CreateDirectory(dir);
        f.Host.Screenshot(Path.Combine(dir, "missed_answer.png"));
        f.Host.Wait(GameViewControllerBase.MISSED_ANSWER_SHOWN - 0.6f);
        Assert.Equal(GameViewController.SCREEN, MathTrail.Platform.Core.Screens.Current);
        Assert.True(question.View.ActiveInHierarchy && !question.View.IsDestroyed);
        Assert.True(right.rightMark.Alpha > 0.9f);
        Assert.False(f.Game.judgementText!.View.ActiveInHierarchy);
    }

    [Fact]
    public void A_right_answer_after_misses_shows_no_tick()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        f.Host.Tap(f.Button(f.WrongIndex));
        var right = f.Button(f.CorrectIndex).GetComponent<ChoiceButton>()!;
        f.Host.Tap(f.Button(f.CorrectIndex));
        f.Host.Wait(1f);
        Assert.False(right.rightMark!.View.ActiveInHierarchy);
    }
}
