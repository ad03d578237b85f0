namespace MathTrail.Screens.History;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Screens.Game;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// One question shown again ("AnswerDetail"): a reviewed round's problem with the child's answers and
/// the right one marked, stepping up and down through the round; or a freshly made example of a
/// stage's problem type, for the stage dialog.
/// </summary>
public class AnswerDetailController : Component
{
    public const string SCREEN = "AnswerDetail";
    public const string EXAMPLE_CAPTION_KEY = "_EXAMPLE_CAPTION";

    // Wired by the screen's builder.
    public View problemContent = null!;
    public View frameContainer = null!;
    public Button upButton = null!;
    public Button downButton = null!;
    public Text numberText = null!;
    /// <summary>What an example shows, over it; hidden for a reviewed round.</summary>
    public Text? exampleCaption;
    public View? exampleTapToClose;
    public string problemVCTemplate = GameTemplates.PROBLEM_VC;
    public ProblemVC? problemVC;
    /// <summary>The problem shown.</summary>
    public Problem? problem;
    IAnswerDetailDelegate? _rest;
    GameRoundPersistable? _round;
    bool _showingExample;

    protected override void Start()
    {
        // The stage dialog hands over a problem id, a row of the answers list its problem; opened by
        // name, the newest round's first question.
        var entry = Screens.Entry<AnswerDetailEntry>() ?? HistoryTemplates.EntryByName() ?? new AnswerDetailEntry();
        problem = entry.Problem;
        _rest = entry.Rest;
        _round = entry.Round;
        int example = entry.ExampleProblemId;
        if (example > 0)
        {
            var made = ProblemFactory.CreateByClassName(ProblemFactory.ClassName(example));
            if (made == null)
            {
                Log.Warn(string.Format(CultureInfo.InvariantCulture, "problem id {0} has no generator yet; no example to show", example));
                SceneHierarchyManager.PopScene();
                return;
            }
            made.Generate(0, 0);
            problem = made;
            _showingExample = true;
            upButton.View.Active = false;
            downButton.View.Active = false;
            if (exampleCaption != null)
            {
                exampleCaption.Value = Localizer.localize(EXAMPLE_CAPTION_KEY);
                exampleCaption.View.Active = true;
            }
            if (exampleTapToClose != null) exampleTapToClose.Active = true;
        }
        else if (problem == null)
        {
            // Nothing handed over: the round's list is where a question is chosen.
            SceneHierarchyManager.ReplaceScene(AnswersController.SCREEN);
            return;
        }
        AddFrame(_showingExample ? GameManager.currentCategory : WorldOfShownRound());
        SetupProblem();
    }

    // A round is shown in the frame of the world it was played in.
    int WorldOfShownRound()
    {
        var round = _round;
        if (round == null || problem == null || !round.problems.Contains(problem)) return GameManager.currentCategory;
        return (round.stageNumber - 1) / GameDefs.NUM_STAGES_PER_WORLD;
    }

    void AddFrame(int category)
    {
        int world = Math.Clamp(category + 1, 1, GameTemplates.NUM_FRAMES);
        var frame = ViewUtils.ViewFromTemplatePath(GameTemplates.FRAME_PREFIX + world.ToString(CultureInfo.InvariantCulture));
        if (frame == null) return;
        frame.GetComponent<GameViewFrame>()?.HideTopBar();
        frame.SetParent(frameContainer);
    }

    public void SetupProblem()
    {
        if (problem == null) return;
        problemVC?.View.Destroy();
        var view = ViewUtils.ViewFromTemplatePath(problemVCTemplate)!;
        problemVC = view.GetComponent<ProblemVC>()!;
        view.SetParent(problemContent);
        problemVC.SetupProblem(problem);
        problemVC.DisableAllButtons();
        problemVC.DisplayAnswers();
        UpdateButtons();
    }

    void UpdateButtons()
    {
        if (_showingExample || problem == null) return;
        var rest = _rest;
        upButton.Interactable = rest?.HasProblemBefore(problem) == true;
        downButton.Interactable = rest?.HasProblemAfter(problem) == true;
        if (rest is RoundProblems round)
        {
            var (number, count) = round.NumberOf(problem);
            numberText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", number, count);
        }
    }

    public void UpPushed()
    {
        if (problem == null) return;
        problem = _rest?.ProblemBefore(problem) ?? problem;
        SetupProblem();
    }

    public void DownPushed()
    {
        if (problem == null) return;
        problem = _rest?.ProblemAfter(problem) ?? problem;
        SetupProblem();
    }
}
