/*
 * Runs one round on screen, from count-down to hand-over. Start sets up the frame and the round,
 * CountDown ends in StartRound, and from then on Update lowers the score while timeIsRunning is
 * set and fails the round when it reaches zero. PresentResult shows the judgement and then goes
 * through ShowResultView, which a confirmed quit enters directly. The leaving flag ties the exits
 * together: an ending, a confirmed quit and a restart each set it, and quit and restart do nothing
 * once it is set.
 */
namespace MathTrail.Screens.Game;

using System.Collections;
using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Progress;
using MathTrail.Questions;
using MathTrail.Screens.Result;
using MathTrail.Sound;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The game screen ("Game"): the count-down before play, the change from one problem to the next,
/// the time limit, the closing judgement and the hand-over to "Result"; quit and restart.
/// </summary>
public class GameViewController : GameViewControllerBase
{
    public const string SCREEN = "Game";
    public const string RESULT_SCREEN = "Result";

    // Wired by the screen's builder right after it adds the controller.
    public View frameContainer = null!;
    public View titleView = null!;
    /// <summary>The plate behind the score; it goes with the score when the player plays without a time limit.</summary>
    public View scorePlate = null!;
    public Text titleText = null!;
    /// <summary>The stage's name on the top bar; a practice round says what it is instead.</summary>
    public Text? stageNameLabel;
    public Text judgementText = null!;
    /// <summary>The judgement pops in from this size down to its own.</summary>
    public const float JUDGEMENT_POP_SCALE = 1.5f;
    public UIAnimator uiAnimator = null!;
    public int countDownNumber;
    public Text countDownLabel = null!;
    public MessageManager messageManager = null!;
    public ProblemVC.QuestionFading qFadeType = ProblemVC.QuestionFading.ALL;

    /// <summary>A running round has ended or been left; nothing more may start it again.</summary>
    private bool leaving;

    protected override void Start()
    {
        SoundManager.Ensure();
        titleText.FontKey = GameDefs.FONT_2;
        judgementText.FontKey = GameDefs.FONT_2;
        countDownLabel.FontKey = GameDefs.FONT_1;
        if (problemNumber != null) problemNumber.FontKey = GameDefs.FONT_2;

        // Categories count from 0 and frame templates from 1, so category 0 takes frame 1.
        var frame = ViewUtils.ViewFromTemplatePath(GameTemplates.FRAME_PREFIX
            + (GameManager.currentCategory + 1).ToString(CultureInfo.InvariantCulture));
        frame?.SetParent(frameContainer);

        // A practice round handed over by its button plays instead of the stage, and says so.
        practice ??= GameState.Current.Own<PracticeRound>();
        // Taken once and cleared, so the next game screen does not play the same practice round
        // again; a restart has to hand over a new one.
        GameState.Current.SetOwn<PracticeRound>(null);
        titleText.Value = practice != null ? Localizer.localize("_PRACTICE_TITLE") : GameManager.CurrentStageName();
        if (practice != null && stageNameLabel != null) stageNameLabel.Value = Localizer.localize("_PRACTICE");
        titleView.Active = true;
        countDownLabel.View.Active = false;

        PrepareNewRound();
        UpdateStars();
        // When all questions are equal the question stays still between problems and just the
        // contents of the answer buttons fade.
        qFadeType = AllQuestionsEqual() ? ProblemVC.QuestionFading.NONE : ProblemVC.QuestionFading.ALL;
        if (!RoundClock.Runs(GameData.Data().CurrentPlayer()))
        {
            if (scoreText != null) scoreText.View.Active = false;
            scorePlate.Active = false;
        }
    }

    // ---- count-down --------------------------------------------------------------------------------

    public override void StartCountDown()
    {
        // The first screen of a run tells a parent what the save file needed; the round waits for it.
        if (SaveNotice.Present(messageManager, () => StartCoroutine(CountDown(0.5f)))) return;
        // Reached when no notice is presented; otherwise the notice's callback starts the
        // count-down, so the return above keeps it from starting twice.
        StartCoroutine(CountDown(0.5f));
    }

    /// <summary>
    /// Shows 3, 2 and 1 for COUNT_DOWN_TIME each, so the round starts after the delay plus three
    /// such spans.
    /// </summary>
    public IEnumerator CountDown(float delay)
    {
        yield return new WaitForSeconds(delay);
        countDownLabel.View.Active = true;
        SoundManager.instance?.PlayCountDown();
        countDownNumber = 3;
        while (true)
        {
            countDownLabel.Value = countDownNumber.ToString(CultureInfo.InvariantCulture);
            // The previous number's animation left the label small and transparent, so size and
            // opacity are set back first. The animation is 0.1 s shorter than the number's turn,
            // to be over before the next one begins.
            countDownLabel.View.LocalScale = new System.Numerics.Vector2(1.5f, 1.5f);
            countDownLabel.Alpha = 1f;
            uiAnimator.ScaleAndFade(countDownLabel, 1.5f, 0.75f, 1f, 0f, GameDefs.COUNT_DOWN_TIME - 0.1f);
            if (countDownNumber == 1) titleText.CrossFadeAlpha(0f, GameDefs.COUNT_DOWN_TIME - 0.1f);
            yield return new WaitForSeconds(GameDefs.COUNT_DOWN_TIME);
            countDownNumber--;
            if (countDownNumber <= 0) break;
        }
        countDownLabel.View.Active = false;
        titleView.Active = false;
        StartRound();
    }

    // ---- problems ---------------------------------------------------------------------------------

    public override bool IsRepition(Problem p, List<Problem> generatedProblems) => EqualsLastProblem(p, generatedProblems);

    /// <summary>
    /// Looks at the latest problem alone: after A, B another B is a repetition but another A is
    /// not. An empty list has no repetition.
    /// </summary>
    public static bool EqualsLastProblem(Problem p, List<Problem> generatedProblems) =>
        generatedProblems.Count > 0 && p.Equals(generatedProblems[^1]);

    /// <summary>
    /// The old problem fades for 0.5 s, the new one appears at 0.5 s, and the old view is destroyed
    /// at 0.6 s, when its fade is over. The first problem has no predecessor and skips the delay.
    /// </summary>
    public override void PresentNextProblemAnimated(ProblemVC? oldPVC, ProblemVC newPVC)
    {
        float delay = 0f;
        if (oldPVC != null)
        {
            oldPVC.FadeOut(0.5f, qFadeType, ProblemVC.ChoicesFading.CONTENT);
            StartCoroutine(DestroyAfter(oldPVC.View, 0.6f));
            delay = 0.5f;
        }
        StartCoroutine(PresentProblemView(newPVC, delay));
    }

    public IEnumerator PresentProblemView(ProblemVC pVC, float delay)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        else yield return null;
        // Taken after the wait, so the fade of the previous problem does not count as time spent
        // on this question.
        questionStartTime = Now();
        if (problemContent != null) pVC.View.SetParent(problemContent);
        pVC.View.Active = true;
    }

    static IEnumerator DestroyAfter(View view, float delay)
    {
        yield return new WaitForSeconds(delay);
        view.Destroy();
    }

    // ---- every frame ------------------------------------------------------------------------------

    const double SCORE_TICK = 0.1;
    /// <summary>
    /// NaN differs from every number, itself included, so the first running frame always shows the
    /// score.
    /// </summary>
    double shownTick = double.NaN;

    protected override void Update()
    {
        if (Input.BackPressed && quitButton != null && quitButton.Interactable && !InteractionManager.NO_INTERACTION)
            QuitPushed();
        if (timeIsRunning)
        {
            score = CurrentScore();
            if (score <= 0)
            {
                // The score is held at 0 and the clock stopped before Failed is called, so later
                // frames do not fail the round again. The stopped clock also makes the check below
                // show the final 0 in the middle of a tick.
                score = 0;
                timeIsRunning = false;
                LogTimedOut();
                Failed(0);
            }
            // The shown score counts down at a rate the eye follows; between ticks the frame rests.
            double tick = Math.Floor(EngineClock.Time / SCORE_TICK);
            if (tick != shownTick || !timeIsRunning)
            {
                shownTick = tick;
                ShowScore(score);
            }
            // Asks for a frame at the next tick: at time 12.34 the tick is 123, so the wake-up is
            // at 12.4.
            if (timeIsRunning) EngineClock.WakeAt((tick + 1) * SCORE_TICK);
        }
    }

    // ---- the end ----------------------------------------------------------------------------------

    public override IEnumerator PresentResult(ProblemVC? oldPVC, float delay)
    {
        // Set before the wait, so quit and restart are already ignored while the ending is
        // pending.
        leaving = true;
        if (delay > 0) yield return new WaitForSeconds(delay);
        var sound = SoundManager.instance;
        sound?.StopGamePlayMusic();
        string key;
        // Errors are judged before the score: three or more fail the round even with score left.
        // Otherwise a score of 0 means time is up, and 0, 1 or 2 errors give perfect, great or
        // good.
        if (numErrors > 2)
        {
            sound?.PlayFailureMusic();
            key = "_TRY_AGAIN";
        }
        else if (score <= 0)
        {
            sound?.PlayFailureMusic();
            key = "_TIMES_UP";
        }
        else
        {
            sound?.PlaySuccessMusic();
            key = numErrors switch { 0 => "_PERFECT", 1 => "_GREAT", _ => "_GOOD" };
        }
        judgementText.Value = Localizer.localize(key);
        if (oldPVC != null)
        {
            oldPVC.FadeOut(0.5f, ProblemVC.QuestionFading.ALL, ProblemVC.ChoicesFading.ALL);
            StartCoroutine(DestroyAfter(oldPVC.View, 0.5f));
        }
        // Both run side by side: the judgement starts at 0.3 s, has reached its own size by 0.8 s,
        // and stays until the result follows at 2 s.
        StartCoroutine(ShowJudgement(0.3f));
        StartCoroutine(ShowResultView(2f));
    }

    public IEnumerator ShowJudgement(float delay)
    {
        yield return new WaitForSeconds(delay);
        judgementText.View.Active = true;
        uiAnimator.ScaleAndFade(judgementText, JUDGEMENT_POP_SCALE, 1f, 0f, 1f, 0.5f);
    }

    /// <summary>
    /// A practice round branches off to its own dialog; a stage round passes lastRound on to the
    /// result screen.
    /// </summary>
    public IEnumerator ShowResultView(float delay)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        if (practice != null)
        {
            PresentPracticeResult();
            yield break;
        }
        Fade().FadeOutAndLoadScene(new ResultEntry(Round: lastRound));
    }

    private FadeScreen Fade() => FadeScreen.On(View);

    // A practice round has no stage record to show: its score in a dialog, then back where it began.
    private void PresentPracticeResult()
    {
        var p = practice!;
        // A cancelled practice round goes straight back, without a dialog.
        if (p.Result == GameRoundResult.CANCELLED)
        {
            Fade().FadeOutAndLoadScene(p.ReturnScreen);
            return;
        }
        // Counts problems whose first answer was right: with correct index 0, answers 0 count but
        // answers 2, 0 do not. A problem with no answers is not counted.
        int rightFirst = problems.Count(q => q.answerIndexes is { Count: > 0 } a && a[0] == q.choices.correctIndex);
        var c = Localizer.SystemCultureInfo();
        string text = string.Format(c, Localizer.localize("_PRACTICE_RESULT"), Localizer.IntToLocalizedString(rightFirst), Localizer.IntToLocalizedString(problems.Count))
            + (p.Score > 0 ? "\n" + Localizer.IntToLocalizedString(p.Score) : "");
        // The screen changes when the button is pressed, not before.
        messageManager.PresentMessage(Localizer.localize("_PRACTICE"), null, Localizer.localize("_PRACTICE"), text, Localizer.localize("_OK"), Message.ButtonColor.green,
            () => { messageManager.CloseMessage(); Fade().FadeOutAndLoadScene(p.ReturnScreen); }, false, true);
    }

    public void QuitPushed()
    {
        if (leaving || quitButton == null || !quitButton.Interactable) return;
        messageManager.PresentMessageHorizontalButtons("", Localizer.localize("_QUIT"), Localizer.localize("_QUIT_GAME_ROUND"),
            new[] { Localizer.localize("_YES"), Localizer.localize("_NO") },
            new Action?[] { QuitConfirmed, () => messageManager.CloseMessage() }, false, true);
    }

    private void QuitConfirmed()
    {
        messageManager.CloseMessage();
        // QuitPushed does not stop the clock, so the round may have ended while the question was
        // open; then the dialog just closes and the ending carries on.
        if (leaving) return;
        leaving = true;
        timeIsRunning = false;
        problemVC?.DisableAllButtons();
        SetRoundButtonsInteractable(false);
        var sound = SoundManager.instance;
        sound?.StopGamePlayMusic();
        sound?.ResumeMainTheme(0);
        // Saved before ShowResultView reads the round's outcome; the clock and buttons are already
        // off, so no answer or time-out can come in between.
        SaveProgress(true);
        StartCoroutine(ShowResultView(0));
    }

    /// <summary>
    /// Restarts at once, without a question and without calling SaveProgress. A practice round must
    /// be handed over again before the screen loads, because Start cleared it and the new screen
    /// would otherwise play the stage.
    /// </summary>
    public void RestartPushed()
    {
        if (leaving) return;
        leaving = true;
        timeIsRunning = false;
        SetRoundButtonsInteractable(false);
        SoundManager.instance?.StopGamePlayMusic();
        // A practice round starts again with new problems of the same kinds.
        if (practice != null) GameState.Current.SetOwn(practice.Again());
        Fade().FadeOutAndLoadScene(SCREEN, false);
    }
}
