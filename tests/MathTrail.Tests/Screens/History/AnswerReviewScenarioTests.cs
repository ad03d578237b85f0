/*
 * Plays rounds through to the result and follows the way from there to the list of answers and on
 * to a single question. One round is answered right throughout, the other ends on three wrong
 * choices. What the screens show is compared with f.LastRound, the record of the round just
 * played, so times, choices and order are checked against the data itself. Screen changes take
 * time: each is awaited with RunUntil and usually followed by a wait for the fade before the next
 * tap.
 */
namespace MathTrail.Tests.Screens.History;

using System.Globalization;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Questions;
using MathTrail.Screens.History;
using MathTrail.Screens.Result;
using MathTrail.Tests.Screens.Game;
using MathTrail.Texts;

public class AnswerReviewScenarioTests
{
    /// <summary>
    /// Call it once the last answer of the round is given. It allows up to 6 seconds for the result
    /// to appear, then waits out the fade before it taps the button.
    /// </summary>
    static void OpenAnswersFromTheResult(RoundFixture f)
    {
        Assert.True(f.Host.RunUntil(() => Screens.Current == ResultController.SCREEN, 6f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION);
        f.Host.Tap(f.Host.FindByName("AnswersButton")!);
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswersController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION);
    }

    /// <summary>
    /// Searches the current screen, so it finds rows only while the list of answers is open and has
    /// to be called again after coming back to it.
    /// </summary>
    static List<AnswerCell> Rows(RoundFixture f) => f.Host.Screen!.GetComponentsInChildren<AnswerCell>();

    /// <summary>
    /// The sprite counts only while its view is active; a hidden symbol gives null, whatever sprite
    /// it holds.
    /// </summary>
    static string? Symbol(AnswerCell row) => row.attributeSymbol.View.Active ? row.attributeSymbol.Sprite : null;

    [Fact]
    public void After_a_round_the_answers_show_ten_rows_with_the_hare_on_the_fastest_and_the_tortoise_on_the_slowest()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        // The shortest time, 1, is at index 1 and the longest, 9, at index 8, with no ties. The
        // hare therefore belongs in the second row and the tortoise in the ninth.
        double[] thinking = { 3, 1, 5, 2, 8, 4, 6, 7, 9, 2.5 };
        foreach (double t in thinking)
        {
            f.Advance(t);
            f.AnswerRight();
        }
        OpenAnswersFromTheResult(f);

        Assert.Contains(Localizer.localize("_ANSWERS"), f.Host.VisibleTexts());
        var rows = Rows(f);
        Assert.Equal(10, rows.Count);
        Assert.Equal(Enumerable.Range(1, 10).Select(n => n + "."), rows.Select(r => r.questionNumber.Value));
        Assert.All(rows, r => Assert.Equal(new[] { AnswerCell.CORRECT_MARK }, r.Marks()));
        var symbols = rows.Select(Symbol).ToList();
        Assert.Equal(AnswerCell.HARE, symbols[1]);
        Assert.Equal(AnswerCell.TORTOISE, symbols[8]);
        Assert.Equal(8, symbols.Count(s => s == null));
        var round = f.LastRound;
        // Compared with the recorded answerTime and not with the 1 second above, since the
        // recorded time can include the frames spent on tapping.
        Assert.Equal(Localizer.LocalizedDecimalString(round.problems[1].answerTime, 1) + " s", rows[1].questionTime.Value);
        Assert.All(rows, r => Assert.Matches(@"^\d+\.\d s$", r.questionTime.Value)); // tenths, as "14.6 s"

        // The second question again, with its choices and the one chosen marked right.
        f.Host.Tap(f.Host.FindButtonByText("2.")!);
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswerDetailController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION);
        var detail = f.Host.Screen!.GetComponent<AnswerDetailController>()!;
        var shown = detail.problemVC!;
        var problem = round.problems[1];
        // Built from the recorded parameters: with 3 and 4 it reads "3 + 4 = ?". This relies on
        // the round's second question being an addition.
        string question = string.Format(CultureInfo.InvariantCulture, "{0} + {1} = ?", problem.questionParams[0], problem.questionParams[1]);
        Assert.Contains(question, f.Host.VisibleTexts());
        Assert.Equal(problem.choices.Count, shown.choiceButtons.Count);
        var looks = shown.choiceButtons.Select(b => b.GetComponent<ChoiceButton>()!).ToList();
        // The choice made was the right one, so a single button carries a mark and the others keep
        // their normal look.
        Assert.Equal(ChoiceButton.IMG_CORRECT, looks[problem.choices.correctIndex].background!.Sprite);
        Assert.All(looks.Where((_, i) => i != problem.choices.correctIndex), b => Assert.Equal(ChoiceButton.IMG_NORMAL, b.background!.Sprite));
        Assert.All(looks, b => Assert.False(b.interactable));
        Assert.Contains("2/10", f.Host.VisibleTexts());

        // Up and down step through the round and stop at its ends.
        f.Host.Tap(detail.upButton.View);
        // The list was left on question 2, so one tap up reaches the first. problemVC is read from
        // detail again to get the question now shown.
        Assert.Same(round.problems[0], detail.problemVC!.problem);
        Assert.False(detail.upButton.Interactable);
        // Nine taps lead from the first question to the tenth; the other three must change
        // nothing.
        for (int i = 0; i < 12; i++) f.Host.Tap(detail.downButton.View);
        Assert.Same(round.problems[9], detail.problemVC!.problem);
        Assert.False(detail.downButton.Interactable);
        Assert.Contains("10/10", f.Host.VisibleTexts());

        // Back to the list, and back to the result.
        f.Host.PressKey(Key.Escape);
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswersController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION);
        Assert.Equal(10, Rows(f).Count);
        f.Host.PressKey(Key.Escape);
        Assert.True(f.Host.RunUntil(() => Screens.Current == ResultController.SCREEN, 2f));
    }

    [Fact]
    public void A_round_failed_by_errors_ends_its_list_on_the_failed_question_with_its_three_crosses()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        // The three right answers take about 2, 4 and 3 seconds. That puts the hare in row 1 and
        // the tortoise in row 2, and leaves row 3 without a symbol.
        f.Advance(2);
        f.AnswerRight();
        f.Advance(4);
        f.AnswerRight();
        f.Advance(3);
        f.AnswerRight();
        // The indices of the wrong choices. At least three are needed, because the third wrong tap
        // is what ends the round.
        var wrongs = Enumerable.Range(0, f.Current.choiceButtons.Count).Where(i => i != f.CorrectIndex).ToList();
        foreach (int w in wrongs.Take(3)) f.Host.Tap(f.Button(w));
        OpenAnswersFromTheResult(f);

        var rows = Rows(f);
        Assert.Equal(4, rows.Count);
        var last = rows[3];
        // The failed question shows a word in place of a time, and it takes no part in the choice
        // of fastest and slowest.
        Assert.Equal(Localizer.localize("_RESULT_TYPE_FAILED"), last.questionTime.Value);
        Assert.Equal(Enumerable.Repeat(AnswerCell.ERROR_MARK, 3), last.Marks());
        Assert.Equal(new string?[] { AnswerCell.HARE, AnswerCell.TORTOISE, null, null }, rows.Select(Symbol));

        // The failed question shows the three wrong choices and the right one.
        f.Host.Tap(f.Host.FindButtonByText("4.")!);
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswerDetailController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION);
        var detail = f.Host.Screen!.GetComponent<AnswerDetailController>()!;
        var looks = detail.problemVC!.choiceButtons.Select(b => b.GetComponent<ChoiceButton>()!.background!.Sprite).ToList();
        var problem = f.LastRound.problems[3];
        Assert.Equal(ChoiceButton.IMG_CORRECT, looks[problem.choices.correctIndex]);
        Assert.Equal(3, looks.Count(s => s == ChoiceButton.IMG_INCORRECT));
        // The round stopped at its fourth question, so there is nothing further down to step to.
        Assert.False(detail.downButton.Interactable);
    }
}
