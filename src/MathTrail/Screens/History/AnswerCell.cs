namespace MathTrail.Screens.History;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.Engine;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// One question of a reviewed round: its number, a mark per answer given (a tick for the right one,
/// a cross for each wrong one, a clock when the time ran out), the time it took, and the hare or the
/// tortoise on the fastest and the slowest answer.
/// </summary>
public class AnswerCell : TableCell
{
    public enum QuestionAttribute { None = 0, Fastest = 1, Slowest = 2 }

    public const string TEMPLATE = "Prefabs/Answers/AnswerCell";
    public const string CORRECT_MARK = "Img/Answers/answer_mark_correct";
    public const string ERROR_MARK = "Img/Answers/answer_mark_error";
    public const string TIMES_UP_MARK = "Img/Answers/answer_mark_times_up";
    public const string HARE = "Img/Answers/hare_symbol@2x@2x";
    public const string TORTOISE = "Img/Answers/tortoise_symbol@2x@2x";

    const float HEIGHT = 170, MARK_SIZE = 96;

    // Wired by the cell's builder.
    public Text questionNumber = null!;
    public View answerSymbolsContainer = null!;
    public Text questionTime = null!;
    public Image attributeSymbol = null!;

    public void SetupForProblem(int number, Problem problem, QuestionAttribute attribute)
    {
        SetNumberAndMarks(number, problem);
        // Tenths are what a child can compare; milliseconds are noise to them.
        questionTime.Value = Localizer.LocalizedDecimalString(problem.answerTime, 1) + " s";
        string? symbol = attribute switch
        {
            QuestionAttribute.Fastest => HARE,
            QuestionAttribute.Slowest => TORTOISE,
            _ => null,
        };
        attributeSymbol.View.Active = symbol != null;
        if (symbol != null) attributeSymbol.Sprite = symbol;
    }

    public void SetupFailedForProblem(int number, Problem problem) =>
        SetupUnfinished(number, problem, "_RESULT_TYPE_FAILED", timesUp: false);

    public void SetupTimesUpForProblem(int number, Problem problem) =>
        SetupUnfinished(number, problem, "_RESULT_TYPE_FAILED", timesUp: true);

    public void SetupCancelledForProblem(int number, Problem problem) =>
        SetupUnfinished(number, problem, "_RESULT_TYPE_CANCELLED", timesUp: false);

    void SetupUnfinished(int number, Problem problem, string key, bool timesUp)
    {
        SetNumberAndMarks(number, problem);
        if (timesUp) AddMark(TIMES_UP_MARK);
        questionTime.Value = Localizer.localize(key);
        attributeSymbol.View.Active = false;
    }

    void SetNumberAndMarks(int number, Problem problem)
    {
        questionNumber.Value = Localizer.IntToLocalizedString(number) + ".";
        if (problem.answerIndexes == null) return;
        foreach (int index in problem.answerIndexes)
            AddMark(problem.AnswerIsCorrect(index) ? CORRECT_MARK : ERROR_MARK);
    }

    void AddMark(string sprite) => Ui.SizedPicture(answerSymbolsContainer, "Mark", sprite, MARK_SIZE, MARK_SIZE).RaycastTarget = false;

    /// <summary>The sprites of the marks shown, left to right.</summary>
    public IEnumerable<string?> Marks() => answerSymbolsContainer.Children.Select(c => c.GetComponent<Image>()?.Sprite);

    [Template(TEMPLATE)]
    public static View Build()
    {
        var cell = TableTemplates.BuildCell<AnswerCell>("AnswerCell", HEIGHT);
        var view = cell.View;
        cell.questionNumber = Ui.Label(view, "QuestionNumber", 40, 35, 150, 100, GameDefs.FONT_2, 72, Palette.Ink);
        cell.questionNumber.Alignment = TextAlign.Right;

        var marks = Ui.Place(view.AddChild(new View("AnswerSymbols")), 230, (HEIGHT - MARK_SIZE) / 2, 520, MARK_SIZE);
        var row = marks.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ChildAlignment = TextAlign.Left;
        cell.answerSymbolsContainer = marks;

        cell.questionTime = Ui.Label(view, "QuestionTime", 760, 40, 320, 90, GameDefs.FONT_3, 64, Palette.SoftInk);
        cell.questionTime.Alignment = TextAlign.Right;

        // The hare and the tortoise are drawn 192 x 144.
        var symbol = Ui.Picture(view, "AttributeSymbol", null);
        symbol.PreserveAspect = true;
        Ui.Place(symbol.View, 1100, 19, 176, 132);
        symbol.View.Active = false;
        cell.attributeSymbol = symbol;
        return view;
    }
}
