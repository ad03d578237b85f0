namespace MathTrail.Screens.History;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;
using MathTrail.Screens.Menus;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The answers of one round ("Answers"), question by question, with the fastest answer marked by the
/// hare and the slowest by the tortoise; a tap shows that question again.
/// </summary>
public class AnswersController : MenuScreenController
{
    public const string SCREEN = "Answers";

    public string cellTemplate = AnswerCell.TEMPLATE;

    /// <summary>The round whose answers are shown.</summary>
    public GameRoundPersistable? gameRound;
    public List<Problem> problems = new();
    public int fastestIndex = -1;
    public int slowestIndex = -1;
    bool _timesComputed;

    protected override void Start()
    {
        title.Value = Localizer.localize("_ANSWERS");
        var round = Screens.Entry<AnswersEntry>()?.Round ?? GameData.Data().CurrentPlayer()?.GameRounds().LastOrDefault();
        if (round == null)
        {
            // Nothing played yet: the list says so, as the history does.
            table.AddSection(Localizer.localize("_GAMES"));
            GameRoundsController.AddNoGamesCell(table);
            table.SetupLayout();
            return;
        }
        gameRound = round;
        // A question shown and back: the same round again.
        SceneHierarchyManager.KeepForBack(new AnswersEntry(round));
        problems = round.problems;
        table.AddSection(string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_STAGE_N"), round.stageNumber));
        var list = new RoundProblems(problems);
        for (int i = 0; i < problems.Count; i++)
        {
            var cell = ViewUtils.ViewFromTemplatePath(cellTemplate)?.GetComponent<AnswerCell>();
            if (cell == null) continue;
            var problem = problems[i];
            int number = i + 1;
            bool last = i == problems.Count - 1;
            switch (last ? round.result : GameRoundResult.COMPLETED)
            {
                case GameRoundResult.CANCELLED: cell.SetupCancelledForProblem(number, problem); break;
                case GameRoundResult.FAILED_BY_ERRORS: cell.SetupFailedForProblem(number, problem); break;
                case GameRoundResult.FAILED_BY_TIMES_UP: cell.SetupTimesUpForProblem(number, problem); break;
                default: cell.SetupForProblem(number, problem, Attribute(i)); break;
            }
            table.AddCell(cell, () => LoadSceneButton.LoadScene(AnswerDetailEntry.Answer(problem, list, round)));
        }
        table.SetupLayout();
    }

    /// <summary>The hare for the fastest answer, else the tortoise for the slowest.</summary>
    public AnswerCell.QuestionAttribute Attribute(int index)
    {
        if (!_timesComputed)
        {
            (fastestIndex, slowestIndex) = FastestAndSlowest(problems);
            _timesComputed = true;
        }
        return AttributeFor(index, fastestIndex, slowestIndex);
    }

    /// <summary>A single answer is both the fastest and the slowest; it shows the hare.</summary>
    public static AnswerCell.QuestionAttribute AttributeFor(int index, int fastest, int slowest) =>
        index == fastest ? AnswerCell.QuestionAttribute.Fastest
        : index == slowest ? AnswerCell.QuestionAttribute.Slowest
        : AnswerCell.QuestionAttribute.None;

    /// <summary>
    /// The positions of the quickest and the slowest answer, -1 for none. Ties keep the earlier problem;
    /// a problem never answered right (the one a round ended on) took no time and does not count.
    /// </summary>
    public static (int fastest, int slowest) FastestAndSlowest(IReadOnlyList<Problem> problems)
    {
        int fastest = -1, slowest = -1;
        double best = double.MaxValue, worst = 0;
        for (int i = 0; i < problems.Count; i++)
        {
            var p = problems[i];
            if (p.answerIndexes == null || !p.answerIndexes.Contains(p.choices.correctIndex)) continue;
            if (p.answerTime < best)
            {
                best = p.answerTime;
                fastest = i;
            }
            if (p.answerTime > worst)
            {
                worst = p.answerTime;
                slowest = i;
            }
        }
        return (fastest, slowest);
    }
}
