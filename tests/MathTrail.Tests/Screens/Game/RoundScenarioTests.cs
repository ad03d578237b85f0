/*
 * Plays whole rounds through taps and keys and checks what the player sees, hears and gets stored
 * for each way a round can end: completed, failed by errors, out of time, cancelled or restarted.
 * Most tests wait for the count-down, act on the current problem, and then read the last round and
 * its stage. Time comes from two places: the host's frames drive fades and waits, while the
 * fixture's local clock, which can be advanced or pinned, drives answer times and scores. A pin is
 * relative to the round's start, so it must come after WaitForPlay.
 */
namespace MathTrail.Tests.Screens.Game;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Questions;
using MathTrail.Screens.Game;
using MathTrail.Sound;
using MathTrail.Texts;
using MathTrail.Ui;

public class RoundScenarioTests
{
    [Fact]
    public void Ten_right_answers_end_on_the_result_screen_with_a_completed_round_stored()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        for (int i = 0; i < 10; i++)
        {
            // Moves only the local clock, so each answer takes three seconds of thought without
            // running the frames for them.
            f.Advance(3);
            f.AnswerRight();
        }
        // The last AnswerRight returns straight after its tap, so this is the moment of the final
        // answer and the base for the wait measured below.
        double answeredAt = f.Host.Time;
        Assert.Equal("Game", Screens.Current);

        // The judgement shows; the fade over to the result starts 2 seconds after the last answer.
        Assert.True(f.Host.RunUntil(() => Screens.Current == "Result", 3f));
        double waited = f.Host.Time - answeredAt;
        // The screen changes once the fade is over, so its duration is added to the two seconds;
        // the margins allow for whole frames.
        Assert.InRange(waited, 2.0 + GameDefs.DEFAULT_FADE_DURATION - 0.05, 2.0 + GameDefs.DEFAULT_FADE_DURATION + 0.1);

        // Ten problems with 3 s of thought each and the changes between them: above the gold score of
        // 60000, and 100000 less the milliseconds from the clock's start to the last answer.
        var player = f.SavedPlayer();
        var round = player.gameRounds.Single();
        Assert.Equal(GameRoundResult.COMPLETED, round.result);
        Assert.Equal(3, round.numStars);
        Assert.Equal(1, round.stageNumber);
        Assert.Equal(10, round.problems.Count);
        Assert.All(round.problems, p => Assert.InRange(p.answerTime, 3.0, 3.2));
        // Ten problems have nine changes between them, taken as half a second each. With answers
        // of 3.1 s this gives 31 + 4.5 = 35.5 s and a score near 64500; the 200 either way covers
        // the estimate.
        double played = round.problems.Sum(p => p.answerTime) + 9 * 0.5;
        Assert.InRange(round.score, 100000 - (int)(played * 1000) - 200, 100000 - (int)(played * 1000) + 200);
        var stage = player.GetCategory(0).GetStage(0);
        Assert.Equal((3, 3, round.score, round.score, 1), (stage.stars, stage.bestStars, stage.score, stage.bestScore, stage.completedTimes));
        Assert.Equal((1, 0, 0), (stage.stageGoldMedalAchievedTimes, stage.stageSilverMedalAchievedTimes, stage.stageBronzeMedalAchievedTimes));
    }

    [Fact]
    public void A_wrong_answer_disables_only_its_own_button_and_costs_a_star()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        int wrong = f.WrongIndex;
        // Counts the answer events, so a second tap that was wrongly accepted would show even if
        // it changed nothing on the screen.
        var broadcasts = 0;
        Action<bool> count = _ => broadcasts++;
        Events.Register<bool>(ProblemVC.QUESTION_ANSWERED_EVENT, count);
        f.Host.Tap(f.Button(wrong));
        f.Host.Tap(f.Button(wrong)); // a second press on a disabled button does nothing
        // Unregistered before the first assertion, so a failing check cannot leave the handler
        // behind for other tests.
        Events.Unregister<bool>(ProblemVC.QUESTION_ANSWERED_EVENT, count);

        Assert.Equal(1, broadcasts);
        Assert.Equal(1, f.Game.numErrors);
        Assert.Equal(0, f.Game.currentProblemNumber);
        var buttons = f.Current.choiceButtons.Select(b => b.GetComponent<ChoiceButton>()!).ToList();
        // Compares the whole row in order: each button is expected to be usable except the one at
        // the wrong index.
        Assert.Equal(Enumerable.Range(0, buttons.Count).Select(i => i != wrong), buttons.Select(b => b.interactable));
        Assert.Equal(ChoiceButton.IMG_INCORRECT, buttons[wrong].background!.Sprite);
        Assert.Equal(new[] { wrong }, f.Current.problem!.answerIndexes);
        // Stars empty from the right, so the first error takes the third one.
        Assert.Equal(new[] { GameTemplates.STAR_FULL, GameTemplates.STAR_FULL, GameTemplates.STAR_EMPTY },
            f.Game.stars.Select(s => s!.Sprite));
    }

    [Fact]
    public void Three_wrong_answers_fail_the_round_with_the_problems_so_far()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        for (int i = 0; i < 3; i++) f.AnswerRight();
        f.Host.Tap(f.Button(f.WrongIndex));
        var choices = f.Current.choiceButtons.Count;
        // WrongIndex is the lowest wrong index, so the tap above was wrongs[0] and the next two
        // take the others. With the right choice at 2, the list is 0, 1, 3.
        var wrongs = Enumerable.Range(0, choices).Where(i => i != f.CorrectIndex).ToList();
        f.Host.Tap(f.Button(wrongs[1]));
        f.Host.Tap(f.Button(wrongs[2]));
        double failedAt = f.Host.Time;

        // The round is stored at once, with the fourth problem as the last one.
        var round = f.LastRound;
        Assert.Equal(GameRoundResult.FAILED_BY_ERRORS, round.result);
        Assert.Equal(4, round.problems.Count);
        Assert.Equal(0, round.numStars);
        var stage = f.Player.GetCategory(0).GetStage(0);
        // A failed round leaves the stage without score or stars and does not count as a
        // completion, although the round itself is stored.
        Assert.Equal((0, 0, 0), (stage.score, stage.stars, stage.completedTimes));
        Assert.All(f.Current.choiceButtons, b => Assert.False(b.GetComponent<ChoiceButton>()!.interactable));
        Assert.All(f.Game.stars, s => Assert.Equal(GameTemplates.STAR_EMPTY, s!.Sprite));

        Assert.True(f.Host.RunUntil(() => f.Game.judgementText!.View.ActiveInHierarchy, 3f));
        Assert.Equal(Localizer.localize("_TRY_AGAIN"), f.Game.judgementText!.Value);
        // At every moment of its pop-in the judgement stays inside the panel.
        float widest = 0;
        var judgement = f.Game.judgementText;
        // The condition runs again and again while the host steps, so it also serves to measure
        // the judgement as it grows; it ends the wait only when the result screen is there.
        Assert.True(f.Host.RunUntil(() =>
        {
            if (judgement.View.ActiveInHierarchy)
            {
                var m = judgement.View.WorldMatrix;
                // The length of the matrix's first row is the horizontal scale, whatever the
                // rotation. An extent of 400 at scale 1.2 is 480 units wide on the canvas.
                widest = Math.Max(widest, judgement.TextExtent.X * new System.Numerics.Vector2(m.M11, m.M12).Length());
            }
            return Screens.Current == "Result";
        }, 4f));
        // The lower bound of 1 makes sure the judgement was measured at all; widest would stay 0
        // if it never showed.
        Assert.InRange(widest, 1, GameTemplates.PANEL_W);
        // The right answer shows for a moment, then the judgement, then the result.
        double shown = GameViewControllerBase.MISSED_ANSWER_LIGHT_DELAY + GameViewControllerBase.MISSED_ANSWER_SHOWN + 2;
        // Counted from the third wrong tap: the delay before the right choice lights up, the time
        // it stays, two seconds of judgement, and the fade.
        Assert.InRange(f.Host.Time - failedAt, shown + GameDefs.DEFAULT_FADE_DURATION - 0.05, shown + GameDefs.DEFAULT_FADE_DURATION + 0.1);
    }

    [Fact]
    public void The_round_has_its_sounds_and_music()
    {
        using var f = new RoundFixture();
        f.Host.Wait(0.6f);
        var m = SoundManager.instance!;
        Assert.True(m.countDownSource.IsPlaying);
        f.WaitForPlay();
        Assert.True(m.gamePlayMusicSource.IsPlaying);
        f.Host.Tap(f.Button(f.WrongIndex));
        Assert.True(m.errorSoundSource.IsPlaying);
        // The last call returns right after its tap, so the sounds of the final answer are still
        // playing when they are checked. The one error before does not stop the round from ending
        // in success.
        for (int i = 0; i < 10; i++) f.AnswerRight();
        Assert.True(m.correctSoundSource.IsPlaying);
        Assert.False(m.gamePlayMusicSource.IsPlaying);
        Assert.True(m.successMusicSource.IsPlaying);
        Assert.False(m.failureMusicSource.IsPlaying);
    }

    [Fact]
    public void Quitting_stores_a_cancelled_round_and_shows_the_result_without_a_judgement()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        f.AnswerRight();
        f.Host.Tap(f.Game.quitButton!.View);
        // The dialog blocks the screen behind it as soon as quit is tapped, before its pop-in is
        // over.
        Assert.True(InteractionManager.NO_INTERACTION);
        f.Host.Wait(Message.POP_IN_DURATION);
        f.Host.Tap(f.Host.FindButtonByText(Localizer.localize("_YES"))!);

        var round = f.LastRound;
        Assert.Equal(GameRoundResult.CANCELLED, round.result);
        // The answered problem and the one still open are both stored.
        Assert.Equal(2, round.problems.Count);
        // The round keeps the three stars it had when it was cancelled, while the stage below gets
        // none.
        Assert.Equal(3, round.numStars);
        var stage = f.Player.GetCategory(0).GetStage(0);
        Assert.Equal((0, 0, 0), (stage.stars, stage.score, stage.completedTimes));
        Assert.False(f.Game.judgementText!.View.Active);
        Assert.True(f.Host.RunUntil(() => Screens.Current == "Result", 1f));
    }

    [Fact]
    public void Saying_no_to_quit_goes_on_with_the_round()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        // Waits for the dialog's pop-in before tapping, then leaves the round on its first
        // problem.
        f.QuitAndAnswer("_NO");
        Assert.False(InteractionManager.NO_INTERACTION);
        f.AnswerRight();
        Assert.Equal(1, f.Game.currentProblemNumber);
        // Opening and declining the dialog must not store a round; one is saved only when the
        // round ends.
        Assert.Empty(f.Player.gameRounds);
    }

    [Fact]
    public void Restart_reloads_the_game_screen_and_stores_nothing()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        f.AnswerRight();
        var first = f.Game;
        f.Host.Tap(f.Game.restartButton!.View);
        // The reloaded screen has the same name, so only a different controller instance shows
        // that the restart happened. The pattern also copes with moments when there is no screen
        // or controller.
        Assert.True(f.Host.RunUntil(() => f.Host.Screen?.GetComponent<GameViewController>() is { } g && g != first, 1f));
        // -1 is the number before the first problem shows, so the new round is back in its
        // count-down.
        Assert.Equal(-1, f.Game.currentProblemNumber);
        Assert.Empty(f.SavedPlayer().gameRounds);
        Assert.Empty(f.SavedPlayer().GetCategory(0).stages);
    }

    [Fact]
    public void The_back_key_acts_as_quit_only_while_playing()
    {
        using var f = new RoundFixture();
        // Ten frames are well within the count-down, where Escape must not open the quit dialog.
        f.Host.Step(10);
        f.Host.PressKey(Key.Escape);
        Assert.False(InteractionManager.NO_INTERACTION);
        f.WaitForPlay();
        f.Host.PressKey(Key.Escape);
        Assert.True(InteractionManager.NO_INTERACTION);
    }

    [Fact]
    public void Escape_in_the_quit_dialog_says_no_and_the_round_goes_on()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        f.Host.PressKey(Key.Escape);
        f.Host.Wait(Message.POP_IN_DURATION);
        Assert.NotNull(f.Host.FindByText(Localizer.localize("_QUIT_GAME_ROUND")));

        f.Host.PressKey(Key.Escape);
        f.Host.Step(5);
        // Closed, and the screen behind did not take the same key as a new quit.
        Assert.Null(f.Host.FindByText(Localizer.localize("_QUIT_GAME_ROUND")));
        Assert.False(InteractionManager.NO_INTERACTION);
        Assert.Equal("Game", Screens.Current);
        f.Host.PressKey(Key.Enter); // a dialog of two choices takes no Enter; with none open nothing happens
        f.AnswerRight();
        Assert.Equal(1, f.Game.currentProblemNumber);
    }

    [Fact]
    public void The_count_down_shows_3_2_1_and_play_starts_at_2_9_seconds()
    {
        using var f = new RoundFixture();
        var label = f.Game.countDownLabel!;
        var seen = new List<(string text, double at)>();
        double started = -1;
        // Steps frame by frame past the start of play, since a longer wait could jump over a digit
        // or blur the time it appeared.
        while (f.Host.Time < 3.2)
        {
            f.Host.Step();
            // Adds an entry only when the text changes, so each digit is noted once, with the time
            // of the first frame that shows it.
            if (label.View.ActiveInHierarchy && (seen.Count == 0 || seen[^1].text != label.Value)) seen.Add((label.Value, f.Host.Time));
            if (started < 0 && f.Game.currentProblemNumber == 0) started = f.Host.Time;
        }
        Assert.Equal(new[] { "3", "2", "1" }, seen.Select(s => s.text));
        // An event due at some time is seen at the first frame on or after it, so it may come up
        // to one step late; the extra 0.001 absorbs rounding. The digits are 0.8 s apart, and so
        // are the "1" and the start of play.
        double step = HeadlessHost.DefaultStep + 0.001;
        Assert.InRange(seen[0].at, 0.5, 0.5 + step);
        Assert.InRange(seen[1].at, 1.3, 1.3 + step);
        Assert.InRange(seen[2].at, 2.1, 2.1 + step);
        Assert.InRange(started, 2.9, 2.9 + step);
        Assert.True(f.Game.quitButton!.Interactable);
    }

    [Fact]
    public void The_digit_keys_press_the_answer_button_of_their_number()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        // Gives the texts of the visible hints in button order, and nothing while they are hidden.
        // It is evaluated afresh at each call, so it follows the view to the next problem.
        static IEnumerable<string> Hints(RoundFixture f) => f.Current.choiceButtons
            .Select(b => b.GetComponent<ChoiceButton>()!.keyHint!).Where(t => t.View.ActiveInHierarchy).Select(t => t.Value);
        Assert.Empty(Hints(f)); // nothing about keys until a key is used
        int wrong = f.WrongIndex;
        // Choice indexes start at 0 and the keys at 1, so index 2 is pressed with the 3 key.
        f.Host.PressKey(Key.D1 + wrong);
        Assert.Equal(1, f.Game.numErrors);
        Assert.Equal(new[] { wrong }, f.Current.problem!.answerIndexes);
        // The key has no button and so counts as no answer, but the hints checked next must still
        // be showing.
        f.Host.PressKey(Key.D9); // no ninth button: nothing happens
        Assert.Equal(1, f.Game.numErrors);
        Assert.Equal(Enumerable.Range(1, f.Current.choiceButtons.Count).Select(i => i.ToString(CultureInfo.InvariantCulture)), Hints(f));
        f.Host.PressKey(Key.D1 + f.CorrectIndex);
        Assert.True(f.Host.RunUntil(() => f.Game.currentProblemNumber == 1, 1f));
        f.Host.Step(30);
        Assert.Equal(Enumerable.Range(1, f.Current.choiceButtons.Count).Select(i => i.ToString(CultureInfo.InvariantCulture)), Hints(f)); // and on the next problem
    }

    [Theory]
    // Untimed: the time counts down to a floor of 15000 less 5000 an error.
    [InlineData(false, 42.5, 1, 52500, 2)]
    [InlineData(false, 90.0, 0, 15000, 3)]
    [InlineData(false, 90.0, 2, 5000, 1)]
    // Timed: start score less the milliseconds and 5000 an error, not clamped.
    [InlineData(true, 42.5, 1, 52500, 2)]
    [InlineData(true, 20.0, 0, 80000, 3)]
    public void A_completed_round_scores_from_its_time_and_errors(bool timeLimit, double seconds, int errors, int score, int stars)
    {
        using var f = new RoundFixture(timeLimit);
        f.WaitForPlay();
        // Each error needs a different wrong button, because a tapped one is disabled; WrongIndex
        // would give the same one twice. The rows stay at two errors or fewer, since a third would
        // end the round.
        for (int i = 0; i < errors; i++) f.Host.Tap(f.Button(Enumerable.Range(0, 4).Where(k => k != f.CorrectIndex).ElementAt(i)));
        for (int i = 0; i < 10; i++)
        {
            // Only the last answer is pinned, which fixes the round's total time exactly, however
            // many frames the earlier problems took.
            if (i == 9) f.PinAt(seconds);
            f.AnswerRight();
        }
        var round = f.LastRound;
        // 42.5 s with one error gives 100000 - 42500 - 5000 = 52500. At 90 s the time alone would
        // leave 10000, so the untimed floor of 15000 applies, and two errors bring it down to
        // 5000.
        Assert.Equal((GameRoundResult.COMPLETED, score, stars), (round.result, round.score, round.numStars));
        Assert.Equal(Localizer.IntToLocalizedString(score), f.Game.scoreText!.Value);
        Assert.True(f.Host.RunUntil(() => f.Game.judgementText!.View.ActiveInHierarchy, 1f));
        Assert.Equal(Localizer.localize(errors switch { 0 => "_PERFECT", 1 => "_GREAT", _ => "_GOOD" }), f.Game.judgementText!.Value);
    }

    [Theory]
    [InlineData(0, 100.0)]
    [InlineData(1, 95.0)]
    public void With_the_time_limit_the_round_runs_out_of_time(int errors, double runsOutAt)
    {
        using var f = new RoundFixture(timeLimit: true);
        f.WaitForPlay();
        // An error costs 5000 points, which is five seconds of the limit: 100000 - 5000 leaves 95
        // s until the score reaches zero.
        if (errors > 0) f.Host.Tap(f.Button(f.WrongIndex));
        f.PinAt(runsOutAt - 0.01);
        f.Host.Step(2);
        Assert.True(f.Game.timeIsRunning);
        // A hundredth of a second before the end is worth 10 points, so the round must still be
        // running with exactly that score.
        Assert.Equal(10, f.Game.score);
        Assert.Empty(f.Player.gameRounds);

        f.PinAt(runsOutAt);
        // The pinned clock has no effect until a frame runs; this single step must notice that the
        // time is up and store the round.
        f.Host.Step();
        Assert.False(f.Game.timeIsRunning);
        var round = f.LastRound;
        Assert.Equal(GameRoundResult.FAILED_BY_TIMES_UP, round.result);
        var stage = f.Player.GetCategory(0).GetStage(0);
        Assert.Equal((0, 0, 0), (stage.score, stage.stars, stage.completedTimes));
        Assert.True(f.Host.RunUntil(() => f.Game.judgementText!.View.ActiveInHierarchy, 1f));
        Assert.Equal(Localizer.localize("_TIMES_UP"), f.Game.judgementText!.Value);
        // The time-out goes from judgement to result without lighting up a right choice first, so
        // a shorter limit is enough than after three errors.
        Assert.True(f.Host.RunUntil(() => Screens.Current == "Result", 2.5f));
    }
}
