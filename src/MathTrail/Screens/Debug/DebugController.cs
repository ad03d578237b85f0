namespace MathTrail.Screens.Debug;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.Engine;
using MathTrail.Screens.Game;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Title;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The developer's screen ("Debug"): play one problem id, shorten rounds, unlock every world, skip the
/// title's pause, put the current player into prepared states and draw every stage's rounds to find
/// generators that offer the same choice twice. Every number typed is checked first: a wrong one is
/// told on the screen and changes nothing.
/// </summary>
public class DebugController : Component
{
    public const string SCREEN = "Debug";
    public const string EQUAL_CHOICES = "Equal choices!";
    public const int MAX_QUESTIONS = 100, MAX_ROUNDS = 100;
    // Its choices may show the same picture; the generator is made so.
    const string UNTESTED = "Problem_207";

    // Wired by the screen's builder.
    public InputField problemIdInput = null!;
    public InputField questionsInput = null!;
    public InputField levelInput = null!;
    public InputField roundsInput = null!;
    public Toggle chaptersUnlockedToggle = null!;
    public Toggle skipTitleToggle = null!;
    public Text status = null!;
    public Text buildNote = null!;

    /// <summary>What the last action did or why it did nothing; a fault is shown in red.</summary>
    public bool lastWasFault;

    protected override void Start()
    {
        int questions = Prefs.GetInt(GameViewControllerBase.DEBUG_NUM_QUESTIONS_PREF);
        if (questions != 0) questionsInput.Value = questions.ToString(CultureInfo.InvariantCulture);
        chaptersUnlockedToggle.SetIsOnWithoutNotify(Prefs.GetInt(MapUnlocking.DEBUG_CHAPTERS_UNLOCKED_PREF) == 1);
        skipTitleToggle.SetIsOnWithoutNotify(Prefs.GetInt(TitleController.DEBUG_SKIP_TITLE_PREF) == 1);
        chaptersUnlockedToggle.Changed += on => Prefs.SetInt(MapUnlocking.DEBUG_CHAPTERS_UNLOCKED_PREF, on ? 1 : 0);
        skipTitleToggle.Changed += on => Prefs.SetInt(TitleController.DEBUG_SKIP_TITLE_PREF, on ? 1 : 0);
        buildNote.Value = AppEnv.IsDevelopmentBuild ? "Development build"
            : "Release build: rounds ignore the problem id, the question count and the unlocked worlds (MATHTRAIL_DEV=1 for a development run).";
        Tell("", false);
    }

    // ---- actions ------------------------------------------------------------------------------------

    public void PlayPushed()
    {
        if (!Whole(problemIdInput, "A problem id", 1, int.MaxValue, out int id)) return;
        if (!ProblemFactory.IsRegistered(id))
        {
            Tell(string.Format(CultureInfo.InvariantCulture, "Problem id {0} has no generator.", id), true);
            return;
        }
        if (!AppEnv.IsDevelopmentBuild)
        {
            Tell("A release build plays the stages as they are; the problem id counts in development builds only.", true);
            return;
        }
        GameState.Current.dev.problemId = id;
        GameState.Current.dev.difficulty = GameDevEntry.DifficultyOf(id);
        GameState.Current.dev.byCommand = false;
        GameDevEntry.EnsurePlayer();
        // Any stage carries a round of one id; the current one when it is a stage of the content.
        if (GameManager.currentCategory < 0 || GameManager.currentCategory >= DataManager.NumberOfCategories()
            || GameManager.currentStageNumber < 0 || GameManager.currentStageNumber >= DataManager.NumberOfStages(GameManager.currentCategory))
        {
            GameManager.currentCategory = 0;
            GameManager.currentStageNumber = 0;
        }
        FadeScreen.Current()!.FadeOutAndLoadScene(GameViewController.SCREEN);
    }

    public void SetQuestionsPushed()
    {
        if (!Whole(questionsInput, "The number of questions", 0, MAX_QUESTIONS, out int n)) return;
        Prefs.SetInt(GameViewControllerBase.DEBUG_NUM_QUESTIONS_PREF, n);
        Tell(n == 0 ? "Rounds have the stage's own number of questions." : $"Rounds have {n} question{(n == 1 ? "" : "s")}.", false);
    }

    public void AlmostLevelPushed()
    {
        if (!Whole(levelInput, "The level", 2, LevelManager.LEVEL_MAX, out int level)) return;
        if (Player() is not { } player) return;
        DebugProgress.AlmostLevel(player, level);
        Tell($"{player.name} is one stage short of level {level}.", false);
    }

    public void AlmostFinishedPushed() => Prepare(DebugProgress.AlmostFinished, "one stage short of the end");

    public void AlmostAllStarsPushed() => Prepare(DebugProgress.AlmostAllStars, "three stars short of all stars");

    public void AlmostAllMedalsPushed() => Prepare(DebugProgress.AlmostAllMedals, "one gold medal short of all medals");

    public void ScreenshotStatePushed() => Prepare(p => DebugProgress.ScreenshotState(p, Localizer.localize("_DEBUG_PLAYER_FEMALE_NAME")),
        "in the screenshot state");

    public void GenerateAllPushed()
    {
        int k = 1;
        if (roundsInput.Value.Trim().Length > 0 && !Whole(roundsInput, "The number of rounds", 1, MAX_ROUNDS, out k)) return;
        var (fault, rounds, skipped) = GenerateAllRounds(k);
        if (fault != null) Tell(fault, true);
        else Tell($"{rounds} rounds drawn, no equal choices." + (skipped > 0 ? $" {skipped} stages skipped: they list ids without a generator." : ""), false);
    }

    // ---- the generator test -------------------------------------------------------------------------

    /// <summary>
    /// Draws every stage's round <paramref name="times"/> times, as a round would be drawn, and stops at the
    /// first problem with two equal choices (or one that cannot be drawn). Stages that list an id
    /// without a generator are skipped and counted.
    /// </summary>
    public static (string? fault, int rounds, int skipped) GenerateAllRounds(int times)
    {
        int rounds = 0, skipped = 0;
        for (int t = 0; t < times; t++)
            for (int c = 0; c < DataManager.NumberOfCategories(); c++)
                for (int s = 0; s < DataManager.NumberOfStages(c); s++)
                {
                    var stage = DataManager.Categories[c].stages[s];
                    string where = Localizer.localize(DataManager.Categories[c].Name) + ":" + (s + 1).ToString(CultureInfo.InvariantCulture);
                    Log.Info(where);
                    if (stage.Problems.Count == 0 || stage.Problems.Any(p => !ProblemFactory.IsRegistered(p.id)))
                    {
                        if (t == 0) skipped++;
                        continue;
                    }
                    List<Problem> problems;
                    try
                    {
                        problems = GameViewControllerBase.GenerateRound(stage, GameViewControllerBase.NumberOfQuestions(stage),
                            GameViewController.EqualsLastProblem);
                    }
                    catch (Exception e) when (e is InvalidOperationException or ArgumentException)
                    {
                        return ($"{where}: {e.Message}", rounds, skipped);
                    }
                    rounds++;
                    foreach (var p in problems)
                        if (p.GetType().Name != UNTESTED && HasEqualChoices(p))
                            return ($"{EQUAL_CHOICES} {where}, {p.GetType().Name}", rounds, skipped);
                }
        return (null, rounds, skipped);
    }

    /// <summary>Two of the choice lists are the same; choices of fixed texts (true or false) hold no lists.</summary>
    public static bool HasEqualChoices(Problem p)
    {
        var lists = p.choices?.choicesParms;
        if (lists == null) return false;
        for (int i = 0; i < lists.Count; i++)
            for (int j = i + 1; j < lists.Count; j++)
                if (Problem.SameList(lists[i], lists[j])) return true;
        return false;
    }

    // ---- helpers ------------------------------------------------------------------------------------

    void Prepare(Action<PlayerPersistable> state, string what)
    {
        if (Player() is not { } player) return;
        state(player);
        Tell($"{player.name} is {what}.", false);
    }

    PlayerPersistable? Player()
    {
        var player = GameData.Data().CurrentPlayer();
        if (player == null) Tell("There is no player yet; make one first.", true);
        return player;
    }

    /// <summary>The whole number typed in <paramref name="field"/>, from <paramref name="min"/> to <paramref name="max"/>; else false, told on the screen.</summary>
    bool Whole(InputField field, string what, int min, int max, out int n)
    {
        string typed = field.Value.Trim();
        string range = max == int.MaxValue ? $"{min} or more" : $"{min} to {max}";
        if (!int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n))
        {
            Tell(typed.Length == 0 ? $"{what} is missing: type a whole number, {range}." : $"\"{typed}\" is not a whole number; {what.ToLowerInvariant()} is {range}.", true);
            return false;
        }
        if (n < min || n > max)
        {
            Tell($"{what} is {range}, not {n}.", true);
            return false;
        }
        return true;
    }

    void Tell(string message, bool fault)
    {
        lastWasFault = fault;
        status.Value = message;
        status.Color = fault ? Palette.PenaltyRed : Palette.Ink;
        if (message.Length > 0) (fault ? (Action<string>)Log.Warn : Log.Info)("debug: " + message);
    }
}
