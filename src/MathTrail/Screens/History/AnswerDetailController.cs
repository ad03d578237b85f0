namespace MathTrail.Screens.History;

using System.Globalization;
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

    /// <summary>The problem shown.</summary>
    public static Problem? problem
    {
        get => GameState.Current.answerDetailProblem;
        set => GameState.Current.answerDetailProblem = value;
    }

    /// <summary>A problem id to make an example of; -1 when reviewing a round.</summary>
    public static int exampleProblemId
    {
        get => GameState.Current.exampleProblemId;
        set => GameState.Current.exampleProblemId = value;
    }

    public static IAnswerDetailDelegate? answerDetailDelegate
    {
        get => GameState.Current.answerDetailDelegate;
        set => GameState.Current.answerDetailDelegate = value;
    }

    /// <summary>Fades over to a reviewed round's problem.</summary>
    public static void ShowAnswer(Problem p, IAnswerDetailDelegate rest)
    {
        problem = p;
        exampleProblemId = -1;
        answerDetailDelegate = rest;
        LoadSceneButton.LoadScene(SCREEN);
    }

    /// <summary>Fades over to a new example of the problem id, as the stage dialog's example button does.</summary>
    public static void ShowExample(int problemId)
    {
        exampleProblemId = problemId;
        LoadSceneButton.LoadScene(SCREEN);
    }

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
    bool _showingExample;

    protected override void Start()
    {
        // The stage dialog hands over a problem id; a row of the answers list sets it back to -1.
        int example = exampleProblemId;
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
    static int WorldOfShownRound()
    {
        var round = AnswersController.gameRound;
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
        var rest = answerDetailDelegate;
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
        problem = answerDetailDelegate?.ProblemBefore(problem) ?? problem;
        SetupProblem();
    }

    public void DownPushed()
    {
        if (problem == null) return;
        problem = answerDetailDelegate?.ProblemAfter(problem) ?? problem;
        SetupProblem();
    }
}
