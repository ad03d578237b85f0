/*
 * Drives the history screens through MenuFixture: AddRound fills the save before Open loads a
 * screen, then taps, key presses and timed waits lead between the round list, the answers of one
 * round and a single question. Cells are looked up again after a change of screen, because
 * f.Host.Screen stands for the one now showing. The last test opens four list screens directly and
 * measures the text drawn on them.
 */
namespace MathTrail.Tests.Screens.History;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Screens.Game;
using MathTrail.Screens.History;
using MathTrail.Screens.Rewards;
using MathTrail.Texts;

public class HistoryScreenTests
{
    static readonly DateTime Day = new(2026, 5, 4, 16, 30, 0);

    [Fact]
    public void A_new_player_is_told_there_are_no_games_yet()
    {
        using var f = new MenuFixture();
        f.Open(GameRoundsController.SCREEN);
        f.Shot("history_empty");
        Assert.Contains(Localizer.localize("_HISTORY"), f.Host.VisibleTexts());
        Assert.Contains(Localizer.localize("_NO_GAMES"), f.Host.VisibleTexts());
        Assert.Empty(f.Host.Screen!.GetComponentsInChildren<GameRoundCell>());
        // Tapping the message goes nowhere.
        f.Host.Tap(f.Host.FindByText(Localizer.localize("_NO_GAMES"))!);
        // A second is allowed to pass so that a screen change begun by the tap would show up in
        // Screens.Current.
        f.Host.Wait(1f);
        Assert.Equal(GameRoundsController.SCREEN, Screens.Current);
    }

    [Fact]
    public void The_history_lists_the_rounds_newest_first_and_opens_the_answers_of_the_one_tapped()
    {
        using var f = new MenuFixture();
        // Added oldest first while the screen lists newest first, so the row indexes run
        // backwards: this round becomes rows[3] and the timed-out one of the next day rows[0]. The
        // ten numbers at the end account for the ten answers counted further down.
        f.AddRound(1, GameRoundResult.COMPLETED, Day, 3, 1, 5, 2, 8, 4, 6, 7, 9, 2.5);
        f.AddRound(2, GameRoundResult.FAILED_BY_ERRORS, Day.AddMinutes(5), 2, 3);
        f.AddRound(2, GameRoundResult.CANCELLED, Day.AddMinutes(9), 4);
        f.AddRound(2, GameRoundResult.FAILED_BY_TIMES_UP, Day.AddDays(1), 6, 2, 4);
        f.Open(GameRoundsController.SCREEN);
        f.Shot("history");

        var rows = f.Host.Screen!.GetComponentsInChildren<GameRoundCell>();
        Assert.Equal(new[] { "Stage 2", "Stage 2", "Stage 2", "Stage 1" }, rows.Select(r => r.stageName.Value));
        // The expected date is formatted with the system's culture, as its text differs from
        // machine to machine.
        Assert.Equal(Day.AddDays(1).ToString("g", Localizer.SystemCultureInfo()), rows[0].dateText.Value);
        var failed = Localizer.localize("_RESULT_TYPE_FAILED");
        Assert.Equal(new[] { failed, Localizer.localize("_RESULT_TYPE_CANCELLED"), failed },
            rows.Take(3).Select(r => r.notCompletedText.Value));
        // A round that was not completed shows its result text in place of score and stars; for
        // the completed row the checks are reversed.
        Assert.All(rows.Take(3), r => Assert.False(r.scoreText.View.ActiveInHierarchy || r.starsContainer.ActiveInHierarchy));
        var done = rows[3];
        Assert.False(done.notCompletedText.View.ActiveInHierarchy);
        Assert.Equal(Localizer.IntToLocalizedString(61234), done.scoreText.Value);
        Assert.Equal(new[] { GameTemplates.STAR_FULL, GameTemplates.STAR_FULL, GameTemplates.STAR_EMPTY }, done.stars.Select(s => s.Sprite));

        // The round that ran out of time: its last question has a cross and the clock.
        f.Host.Tap(rows[0].View);
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswersController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
        f.Shot("answers_times_up");
        var answers = f.Host.Screen!.GetComponentsInChildren<AnswerCell>();
        // AddRound was given three numbers, 6, 2 and 4, yet four cells appear: the question on
        // which time ran out counts as well and comes last, at index 3.
        Assert.Equal(4, answers.Count);
        Assert.Equal(new[] { AnswerCell.ERROR_MARK, AnswerCell.TIMES_UP_MARK }, answers[3].Marks());
        Assert.Equal(failed, answers[3].questionTime.Value);

        f.Host.PressKey(MathTrail.Platform.Core.Key.Escape);
        Assert.True(f.Host.RunUntil(() => Screens.Current == GameRoundsController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
        // Index 3 is the oldest round, so a screen that opened the newest one regardless would
        // show four answers here instead of ten.
        f.Host.Tap(f.Host.Screen!.GetComponentsInChildren<GameRoundCell>()[3].View);
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswersController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
        f.Shot("answers");
        Assert.Equal(10, f.Host.Screen!.GetComponentsInChildren<AnswerCell>().Count);
        Assert.Contains("Stage 1", f.Host.VisibleTexts());

        f.TapAndWaitFor("5.", AnswerDetailController.SCREEN);
        f.Shot("answer_detail");
        Assert.Contains("5/10", f.Host.VisibleTexts());

        // Back from the question: the answers of that older round again, not of the newest one.
        f.Host.PressKey(MathTrail.Platform.Core.Key.Escape);
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswersController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
        Assert.Equal(10, f.Host.Screen!.GetComponentsInChildren<AnswerCell>().Count);
        Assert.Contains("Stage 1", f.Host.VisibleTexts());
        // And once more through a question: the step back still keeps that round.
        f.TapAndWaitFor("2.", AnswerDetailController.SCREEN);
        f.Host.PressKey(MathTrail.Platform.Core.Key.Escape);
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswersController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
        Assert.Equal(10, f.Host.Screen!.GetComponentsInChildren<AnswerCell>().Count);
    }

    // The lists filled with rounds and progress, read in the window's usual first size.
    [Theory]
    [InlineData(GameRoundsController.SCREEN)]
    [InlineData(AnswersController.SCREEN)]
    [InlineData(LevelsController.SCREEN)]
    [InlineData(MedalsController.SCREEN)]
    public void A_filled_list_is_big_enough_to_read(string screen)
    {
        (int w, int h) = MathTrail.Desktop.WindowLayout.InitialSize(1280, 1024);
        using var f = new MenuFixture(width: w, height: h);
        f.CompleteStages(40);
        // The completed round is the newer one here, twenty days later: its date, the 24th, has a
        // two-digit day, and its times include longer ones such as 3.25 and 12.5.
        f.AddRound(2, GameRoundResult.FAILED_BY_TIMES_UP, Day, 6, 2, 4);
        f.AddRound(1, GameRoundResult.COMPLETED, Day.AddDays(20), 3.25, 12.5, 5, 2, 8, 4, 6, 7, 9, 2.5);
        f.Open(screen);
        // Gathers the texts whose capPx is under 14 before asserting, so that one failure names
        // them all with their sizes; exactly 14 passes.
        var small = ReadableTextTests.DrawnTexts(f.Host).Where(t => t.capPx < 14f).Select(t => $"\"{t.text.PlainText}\" {t.capPx:0.0} px").ToList();
        Assert.True(small.Count == 0, string.Join("\n", small));
    }
}
