namespace MathTrail.Screens.Game;

using System.Collections;
using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Profiles;
using MathTrail.Progress;
using MathTrail.Questions;
using MathTrail.Sound;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// One round of the current stage: draws and creates its problems, shows them one after the other,
/// takes the answers, keeps the clock and the score, and writes the result into the player's save
/// data. The game screen derives from it and supplies the count-down and the animations.
/// </summary>
public abstract class GameViewControllerBase : Component
{
    public const string DEBUG_NUM_QUESTIONS_PREF = "debug_num_questions";
    public const int MAX_ERRORS = 3;
    public const float MISSED_ANSWER_LIGHT_DELAY = 0.4f, MISSED_ANSWER_SHOWN = 1.4f;

    /// <summary>What the round just saved did to its stage record, handed to the result screen.</summary>
    public LastRound lastRound = new();
    public ProblemVC? problemVC;
    public ProblemVC? lastProblemVC;
    public string problemVCTemplate = GameTemplates.PROBLEM_VC;
    public Text? problemNumber;
    public View? problemContent;
    public Image?[] stars = new Image?[3];
    public List<Problem> problems = new();
    public int currentProblemNumber = -1;
    public int numErrors;
    public int score;
    public DateTime startTime;
    public DateTime questionStartTime;
    public Button? quitButton;
    public Button? restartButton;
    public Text? scoreText;
    public bool timeIsRunning;
    private StageData? _stageData;
    /// <summary>Writes the round into the answer log; none when there is no log.</summary>
    protected RoundLogger? roundLogger;
    /// <summary>A practice round of missed kinds: its problems are given, and it is kept only in the answer log.</summary>
    public PracticeRound? practice;

    // ---- virtual parts supplied by the game view ------------------------------------------------

    public abstract void StartCountDown();
    public abstract bool IsRepition(Problem p, List<Problem> generatedProblems);
    public abstract void PresentNextProblemAnimated(ProblemVC? oldPVC, ProblemVC newPVC);
    public abstract IEnumerator PresentResult(ProblemVC? oldPVC, float delay);

    protected override void Awake()
    {
        GameState.Current.digitKeysUsed = false;
        Events.Register<bool>(ProblemVC.QUESTION_ANSWERED_EVENT, QuestionAnswered);
    }

    protected override void OnDestroy()
    {
        Events.Unregister<bool>(ProblemVC.QUESTION_ANSWERED_EVENT, QuestionAnswered);
    }

    protected static DateTime Now() => EngineClock.Now();

    // ---- round set-up -------------------------------------------------------------------------------

    public int NumberOfQuestions() => practice?.Problems.Count ?? NumberOfQuestions(CurrentStageData());

    /// <summary>The questions of a round of the stage; a development build may shorten or lengthen it.</summary>
    public static int NumberOfQuestions(StageData stage)
    {
        if (AppEnv.IsDevelopmentBuild)
        {
            // Stored by the debug screen; a count below one (a file written by hand) is no round at all.
            int debug = Prefs.GetInt(DEBUG_NUM_QUESTIONS_PREF, 0);
            if (debug > 0) return debug;
        }
        return stage.numQuestions;
    }

    /// <summary>
    /// The problem id every position of the round uses, or 0: the debug screen's choice counts in
    /// development builds only; a command line that names the id counts in any build.
    /// </summary>
    public static int CustomProblemId =>
        AppEnv.IsDevelopmentBuild || GameState.Current.dev.byCommand ? GameState.Current.dev.problemId : 0;

    public int StartScore() => (practice?.Problems.Count ?? CurrentStageData().numQuestions) * GameDefs.SCORE_PER_QUESTION;

    public StageData CurrentStageData() => _stageData ??= GameState.Current.dev.stage ?? GameManager.CurrentStageData();

    public void GenerateProblems() => problems = practice?.Problems.ToList() ?? GenerateRound(CurrentStageData(), NumberOfQuestions(), IsRepition);

    /// <summary>
    /// The problems of one round of the stage: ids drawn from the stage's list (or the custom id), each
    /// problem drawn again while <paramref name="isRepetition"/> says it repeats the ones before.
    /// </summary>
    public static List<Problem> GenerateRound(StageData stage, int count, Func<Problem, List<Problem>, bool> isRepetition)
    {
        var problems = new List<Problem>();
        var bag = new List<ProblemData>();
        ProblemData? lastDrawn = null;
        int customId = CustomProblemId;
        for (int i = 0; i < count; i++)
        {
            ProblemData type;
            if (stage.simpleMix)
            {
                type = Rnd.ListElement(stage.Problems);
            }
            else
            {
                if (bag.Count == 0)
                {
                    bag = new List<ProblemData>(stage.Problems);
                    if (bag.Count >= 2)
                    {
                        ListUtils.ShuffleList(bag);
                        // A refilled bag never starts with the type that ended the one before.
                        while (lastDrawn != null && bag[0].id == lastDrawn.id && bag.Any(t => t.id != lastDrawn.id))
                            ListUtils.ShuffleList(bag);
                    }
                }
                type = bag[0];
                bag.RemoveAt(0);
            }
            lastDrawn = type;

            int id = type.id, difficulty = type.difficulty;
            if (customId != 0)
            {
                id = customId;
                difficulty = GameState.Current.dev.difficulty;
            }
            var problem = CreateProblem(id, difficulty, i % 5);
            while (isRepetition(problem, problems)) problem = CreateProblem(id, difficulty, i % 5);
            problems.Add(problem);
        }
        return problems;
    }

    private static Problem CreateProblem(int id, int difficulty, int orderNumber)
    {
        var problem = ProblemFactory.Create(id);
        problem.Generate(difficulty, orderNumber);
        return problem;
    }

    public void PrepareNewRound()
    {
        var sound = SoundManager.instance;
        sound?.FadeOutTheme();
        sound?.StopWorldSpecificMusic();
        SetRoundButtonsInteractable(false);
        currentProblemNumber = -1;
        GenerateProblems();
        problemVC = NewProblemVC(0);
        ShowProblemNumber(1);
        numErrors = 0;
        ShowScore(StartScore());
        StartCountDown();
    }

    public void StartRound()
    {
        SoundManager.instance?.PlayGamePlayMusic();
        SetRoundButtonsInteractable(true);
        roundLogger = practice != null
            ? RoundLogger.Begin(0, 0, 0, true, practice.DifficultyOf)
            : RoundLogger.Begin(GameManager.GlobalStageNumber(GameManager.currentCategory, GameManager.currentStageNumber),
                CurrentStageData().mathCategory, GameManager.currentCategory + 1, false, DifficultyOf);
        NextProblem();
        StartClock();
    }

    public void NextProblem()
    {
        currentProblemNumber++;
        if (currentProblemNumber == problems.Count)
        {
            problemVC?.DisableAllButtons();
            StopClock();
            SaveProgress(false);
            SetRoundButtonsInteractable(false);
            StartCoroutine(PresentResult(problemVC, 0));
            return;
        }
        if (currentProblemNumber > 0)
        {
            ShowProblemNumber(currentProblemNumber + 1);
            lastProblemVC = problemVC;
            problemVC = NewProblemVC(currentProblemNumber);
        }
        PresentNextProblemAnimated(lastProblemVC, problemVC!);
    }

    /// <summary>The player's "larger text", read once when the round's first problem is made.</summary>
    private bool? largerText;

    private ProblemVC? NewProblemVC(int index)
    {
        if (index >= problems.Count) return null;
        var view = ViewUtils.ViewFromTemplatePath(problemVCTemplate)
                   ?? throw new InvalidOperationException($"No problem view template \"{problemVCTemplate}\".");
        view.Active = false;
        // Parked under the screen until presented, so it lives and dies with it.
        view.SetParent(problemContent ?? View);
        var vc = view.GetComponent<ProblemVC>()!;
        vc.SetupProblem(problems[index]);
        largerText ??= GameData.Data().CurrentPlayer() is { } player && PlayerProfiles.Current.Find(player.playerId)?.LargerText == true;
        if (largerText == true) LargerText.Apply(vc);
        return vc;
    }

    private void ShowProblemNumber(int n)
    {
        if (problemNumber != null)
            problemNumber.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", n, NumberOfQuestions());
    }

    protected void ShowScore(int value)
    {
        if (scoreText != null) scoreText.Value = Localizer.IntToLocalizedString(value);
    }

    protected void SetRoundButtonsInteractable(bool interactable)
    {
        if (quitButton != null) quitButton.Interactable = interactable;
        if (restartButton != null) restartButton.Interactable = interactable;
    }

    // ---- answers ------------------------------------------------------------------------------------

    public void QuestionAnswered(bool correct)
    {
        LogAnswer(correct, false);
        var sound = SoundManager.instance;
        if (correct)
        {
            if (currentProblemNumber >= 0 && currentProblemNumber < problems.Count)
                problems[currentProblemNumber].answerTime = (Now() - questionStartTime).TotalSeconds;
            problemVC?.DisableAllButtons();
            sound?.PlayCorrect();
            NextProblem();
        }
        else
        {
            sound?.PlayError();
            numErrors++;
            UpdateStars();
            if (numErrors == MAX_ERRORS)
            {
                timeIsRunning = false;
                // The last wrong tap shows red first, then the right answer for a moment.
                StartCoroutine(LightMissedAnswerAfter(problemVC, MISSED_ANSWER_LIGHT_DELAY));
                Failed(MISSED_ANSWER_LIGHT_DELAY + MISSED_ANSWER_SHOWN);
            }
        }
    }

    private void LogAnswer(bool correct, bool timedOut)
    {
        if (roundLogger == null || currentProblemNumber < 0 || currentProblemNumber >= problems.Count) return;
        var p = problems[currentProblemNumber];
        int choice = timedOut || p.answerIndexes is not { Count: > 0 } a ? -1 : a[^1];
        roundLogger.Answer(p, choice, correct, (Now() - questionStartTime).TotalSeconds, timedOut, numErrors + (correct ? 0 : 1));
    }

    /// <summary>The time ran out on the question shown: the log keeps it as a miss.</summary>
    protected void LogTimedOut() => LogAnswer(false, true);

    private int DifficultyOf(Problem p)
    {
        if (CustomProblemId != 0) return GameState.Current.dev.difficulty;
        ProblemFactory.TryParseClassName(p.GetType().Name, out int id);
        return CurrentStageData().Problems.FirstOrDefault(t => t.id == id)?.difficulty ?? 0;
    }

    static IEnumerator LightMissedAnswerAfter(ProblemVC? vc, float delay)
    {
        yield return new WaitForSeconds(delay);
        vc?.LightMissedAnswer();
    }

    public void Failed(float delay)
    {
        problemVC?.DisableAllButtons();
        ClearStars();
        SaveProgress(false);
        SetRoundButtonsInteractable(false);
        StartCoroutine(PresentResult(problemVC, delay));
    }

    // ---- clock and score ----------------------------------------------------------------------------

    public void StartClock()
    {
        startTime = Now();
        if (RoundClock.Runs(GameData.Data().CurrentPlayer())) timeIsRunning = true;
    }

    protected double SecondsSinceStart() => (Now() - startTime).TotalSeconds;

    public int CurrentScore()
    {
        int ms = (int)(SecondsSinceStart() * 1000);
        return StartScore() - ms - 5000 * numErrors;
    }

    public void StopClock()
    {
        timeIsRunning = false;
        if (RoundClock.Runs(GameData.Data().CurrentPlayer()))
        {
            score = CurrentScore();
        }
        else
        {
            score = UntimedScore(StartScore(), numErrors, SecondsSinceStart());
        }
        ShowScore(score);
    }

    /// <summary>The score of a round without the time limit: the time counts down to a floor.</summary>
    public static int UntimedScore(int startScore, int errors, double seconds)
    {
        int result = 15000 - 5000 * errors;
        int limit = (startScore - 15000) / 1000;
        if (seconds > 0 && seconds < limit)
            result += startScore - 15000 - (int)(seconds * 1000);
        return result;
    }

    public int NumStars() => MAX_ERRORS - numErrors;

    public void UpdateStars()
    {
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i]!.Sprite = i < MAX_ERRORS - numErrors ? GameTemplates.STAR_FULL : GameTemplates.STAR_EMPTY;
    }

    public void ClearStars()
    {
        foreach (var s in stars)
            if (s != null) s.Sprite = GameTemplates.STAR_EMPTY;
    }

    // ---- saving ---------------------------------------------------------------------------------------

    public void SaveProgress() => SaveProgress(false);

    public void SaveProgress(bool wasCancelled)
    {
        if (practice != null)
        {
            // Practice never touches the stage records nor the save file.
            practice.Finish(wasCancelled ? GameRoundResult.CANCELLED : numErrors >= MAX_ERRORS ? GameRoundResult.FAILED_BY_ERRORS
                : score < 1 ? GameRoundResult.FAILED_BY_TIMES_UP : GameRoundResult.COMPLETED, score, MAX_ERRORS - numErrors, numErrors);
            roundLogger?.End(practice.Result, score, practice.Stars, numErrors);
            return;
        }
        var player = GameData.Data().CurrentPlayer()
                     ?? throw new InvalidOperationException("A round needs a current player.");
        var category = player.GetCategory(GameManager.currentCategory);
        var stage = category.GetStage(GameManager.currentStageNumber);
        int e = numErrors;
        GameRoundResult result;
        // The panels after the round count up from what the stage held before it.
        lastRound = new LastRound(MedalLevels.MEDAL_LEVEL_NO, stage.bestStars, stage.bestScore);
        if (wasCancelled)
        {
            stage.stars = 0;
            stage.score = 0;
            result = GameRoundResult.CANCELLED;
        }
        else
        {
            int roundStars = score != 0 ? MAX_ERRORS - e : 0;
            stage.stars = roundStars;
            if (roundStars > stage.bestStars)
            {
                stage.prevBestStars = stage.bestStars;
                stage.bestStars = MAX_ERRORS - e;
            }
            int roundScore = e == MAX_ERRORS ? 0 : score;
            stage.score = roundScore;
            if (roundScore > stage.bestScore)
            {
                stage.prevBestScore = stage.bestScore;
                stage.bestScore = roundScore;
            }
            var data = CurrentStageData();
            lastRound = lastRound with
            {
                medalLevel = roundScore > data.GoldMedalScore() ? MedalLevels.MEDAL_LEVEL_GOLD
                : roundScore > data.SilverMedalScore() ? MedalLevels.MEDAL_LEVEL_SILVER
                : roundScore > data.BronzeMedalScore() ? MedalLevels.MEDAL_LEVEL_BRONZE
                : MedalLevels.MEDAL_LEVEL_NO,
            };
            stage.StageMedalAchieved(lastRound.medalLevel);
            if (roundStars >= 1) stage.completedTimes++;
            result = e >= MAX_ERRORS ? GameRoundResult.FAILED_BY_ERRORS
                : score < 1 ? GameRoundResult.FAILED_BY_TIMES_UP
                : GameRoundResult.COMPLETED;
        }
        category.SetStage(GameManager.currentStageNumber, stage);

        int kept = Math.Min(NumberOfQuestions(), currentProblemNumber + 1);
        kept = Math.Clamp(kept, 0, problems.Count);
        player.AddGameRound(new GameRoundPersistable(
            GameManager.GlobalStageNumber(GameManager.currentCategory, GameManager.currentStageNumber),
            problems.Take(kept).ToList(), result, score, MAX_ERRORS - e, Now()));
        GameData.Save();
        roundLogger?.End(result, score, stage.stars, e);
    }

    public bool AllQuestionsEqual() =>
        CurrentStageData().Problems.Count == 1 && problems.Count > 0 && problems[0] is ProblemUniqueByChoices;
}
