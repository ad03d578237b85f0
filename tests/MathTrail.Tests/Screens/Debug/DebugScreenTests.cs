/*
 * Works the debug screen through a player fixture, typing into its fields and tapping its buttons,
 * then checks the preferences, the save and the reloaded player. The later tests call the code
 * behind rounds directly, without opening the screen. Preferences, the current GameState and the
 * registered generators are shared state, so a test sets the values it depends on before it acts.
 * Some tests branch on AppEnv.IsDevelopmentBuild and expect different results in a development run
 * and a release.
 */
namespace MathTrail.Tests.Screens.Debug;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Screens.Debug;
using MathTrail.Screens.Game;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Title;
using MathTrail.Tests.Screens.Players;
using MathTrail.Texts;
using MathTrail.Ui;

public class DebugScreenTests
{
    /// <summary>Types into a field of the screen in place of what it held.</summary>
    static void Type(PlayerScreensFixture f, string field, string text)
    {
        f.TapView(field + "Field");
        // Backspace deletes before the caret, so the caret goes to the end first. Ten presses
        // clear up to ten characters; a longer value would keep its beginning.
        f.Host.PressKey(Key.End);
        for (int i = 0; i < 10; i++) f.Host.PressKey(Key.Backspace);
        f.Host.TypeText(text);
    }

    // Every number typed is checked: a wrong one is told in red and changes nothing at all.
    [Theory]
    [InlineData("ProblemId", "abc", "\"abc\" is not a whole number")]
    [InlineData("ProblemId", "", "A problem id is missing")]
    [InlineData("ProblemId", "99999", "Problem id 99999 has no generator.")]
    [InlineData("ProblemId", "-119", "A problem id is 1 or more, not -119.")]
    [InlineData("Questions", "-3", "The number of questions is 0 to 100, not -3.")]
    [InlineData("Questions", "3.5", "\"3.5\" is not a whole number")]
    [InlineData("Questions", "1000", "The number of questions is 0 to 100, not 1000.")]
    [InlineData("AlmostLevel", "1", "The level is 2 to 12, not 1.")]
    [InlineData("AlmostLevel", "13", "The level is 2 to 12, not 13.")]
    [InlineData("AlmostLevel", "two", "\"two\" is not a whole number")]
    [InlineData("Rounds", "0", "The number of rounds is 1 to 100, not 0.")]
    public void A_wrong_number_is_told_and_changes_nothing(string field, string typed, string message)
    {
        using var f = new PlayerScreensFixture();
        var player = f.AddPlayer("Ada", 0, completedStages: 7);
        // A known count that no case types, so a refused entry that was stored anyway would show.
        Prefs.SetInt(GameViewControllerBase.DEBUG_NUM_QUESTIONS_PREF, 4);
        // Read after the player is added and before the screen opens, so a difference at the end
        // comes from what the screen did.
        string saveBefore = File.ReadAllText(GameData.SavePath + ".sum");
        f.Open(DebugController.SCREEN);
        Type(f, field, typed);
        f.TapView(field + "Button");
        f.Host.Step(2);

        var c = f.Controller<DebugController>();
        Assert.Contains(message, c.status.Value, StringComparison.Ordinal);
        Assert.True(c.lastWasFault);
        Assert.Equal(Palette.PenaltyRed, c.status.Color);
        Assert.Equal(DebugController.SCREEN, MathTrail.Platform.Core.Screens.Current);
        Assert.Equal(0, GameState.Current.dev.problemId);
        Assert.Equal(4, Prefs.GetInt(GameViewControllerBase.DEBUG_NUM_QUESTIONS_PREF));
        Assert.Equal(saveBefore, File.ReadAllText(GameData.SavePath + ".sum"));
        // The reloaded player shows what was saved; the next check looks at the player held in
        // memory.
        Assert.Equal(7, f.Reloaded().CurrentPlayer()!.TotalCompletedStages());
        Assert.Equal(player.level, GameData.Data().CurrentPlayer()!.level);
    }

    // Run the suite with MATHTRAIL_DEV=1 for the development side.
    [Fact]
    public void Play_with_an_id_plays_a_round_of_that_id_in_a_development_run_and_says_why_not_in_a_release()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        f.Open(DebugController.SCREEN);
        Type(f, "ProblemId", GameDevEntry.BENCH_PROBLEM_ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        f.TapView("ProblemIdButton");
        if (!AppEnv.IsDevelopmentBuild)
        {
            // Thirty steps give a wrongly started screen change time to show before the screen is
            // checked.
            f.Host.Step(30);
            Assert.Equal(DebugController.SCREEN, MathTrail.Platform.Core.Screens.Current);
            Assert.Contains("development builds only", f.Controller<DebugController>().status.Value, StringComparison.Ordinal);
            Assert.Equal(0, GameState.Current.dev.problemId);
            return;
        }
        f.WaitFor(GameViewController.SCREEN);
        // Distinct folds the round to its class names, so a single expected name means that every
        // problem in it came from the bench id.
        var names = f.Controller<GameViewController>().problems.Select(p => p.GetType().Name).Distinct();
        Assert.Equal(new[] { ProblemFactory.ClassName(GameDevEntry.BENCH_PROBLEM_ID) }, names);
    }

    [Fact]
    public void The_stored_debug_values_show_and_the_switches_store_them()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        // Stored before the screen opens, because the test expects the opened screen to show these
        // values.
        Prefs.SetInt(GameViewControllerBase.DEBUG_NUM_QUESTIONS_PREF, 3);
        Prefs.SetInt(TitleController.DEBUG_SKIP_TITLE_PREF, 1);
        f.Open(DebugController.SCREEN);
        var c = f.Controller<DebugController>();
        Assert.Equal("3", c.questionsInput.Value);
        Assert.True(c.skipTitleToggle.IsOn);
        Assert.False(c.chaptersUnlockedToggle.IsOn);

        // Each tap flips its switch: chapters goes from off to on and stores 1, skip title from on
        // to off and stores 0.
        f.Host.Tap(c.chaptersUnlockedToggle.View);
        f.Host.Tap(c.skipTitleToggle.View);
        Assert.Equal(1, Prefs.GetInt(MapUnlocking.DEBUG_CHAPTERS_UNLOCKED_PREF));
        Assert.Equal(0, Prefs.GetInt(TitleController.DEBUG_SKIP_TITLE_PREF));

        // Zero is the lowest count accepted, so it is stored and not reported as a fault, unlike
        // -3.
        Type(f, "Questions", "0");
        f.TapView("QuestionsButton");
        Assert.Equal(0, Prefs.GetInt(GameViewControllerBase.DEBUG_NUM_QUESTIONS_PREF));
        Assert.False(c.lastWasFault);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(12)]
    public void Almost_level_leaves_the_player_one_stage_short_of_it(int level)
    {
        using var f = new PlayerScreensFixture();
        // Starting from 30 completed stages shows that the button sets the progress to an exact
        // count and does not add to what is there.
        f.AddPlayer("Ada", 0, completedStages: 30);
        f.Open(DebugController.SCREEN);
        Type(f, "AlmostLevel", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        f.TapView("AlmostLevelButton");

        var p = f.Reloaded().CurrentPlayer()!;
        Assert.Equal(LevelManager.StagesForLevel(level) - 1, p.TotalCompletedStages());
        // The level worked out from the stages and the level stored on the player must agree:
        // asking for 5 leaves both at 4.
        Assert.Equal(level - 1, LevelManager.LevelForPlayer(p));
        Assert.Equal(level - 1, p.level);
        // Stages that are not completed are left out, as they have no result to compare.
        Assert.All(p.categories.SelectMany(c => c.stages.Values).Where(s => s.IsCompleted()),
            s => Assert.Equal((2, DebugProgress.ALMOST_SCORE), (s.bestStars, s.bestScore)));
    }

    [Fact]
    public void The_prepared_states_leave_only_the_last_stage_to_play()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        int stages = DataManager.TotalStages(), worlds = DataManager.NumberOfCategories();
        f.Open(DebugController.SCREEN);

        // The four buttons are tapped in turn on the same player, so each state must come out
        // right on top of the one before.
        f.Tap("Almost finished");
        var p = f.Reloaded().CurrentPlayer()!;
        Assert.Equal(stages - 1, p.TotalCompletedStages());
        Assert.False(p.GameCompleted());
        // The world that holds the open stage earns no medal. The others earn one each here, then
        // two and three in the next states, so four worlds would give 3, 6 and 9.
        Assert.Equal(worlds - 1, p.earnedMedals.Count);
        Assert.Equal(LevelManager.LevelForPlayer(p), p.level);

        f.Tap("Almost all stars");
        p = f.Reloaded().CurrentPlayer()!;
        Assert.Equal((stages - 1) * 3, p.TotalStars());
        Assert.Equal(stages - 1, p.TotalCompletedStages());
        Assert.Equal((worlds - 1) * 2, p.earnedMedals.Count);

        f.Tap("Almost all medals");
        p = f.Reloaded().CurrentPlayer()!;
        Assert.Equal(stages - 1, p.TotalStageMedals(MedalLevels.MEDAL_LEVEL_GOLD));
        Assert.Equal((worlds - 1) * 3, p.earnedMedals.Count);

        // This state must also take progress away: the player comes from almost all medals and
        // ends with 18 stages and no earned medals.
        f.Tap("Screenshot state");
        p = f.Reloaded().CurrentPlayer()!;
        Assert.Equal((Localizer.localize("_DEBUG_PLAYER_FEMALE_NAME"), 0), (p.name, p.characterType));
        Assert.Equal(18, p.TotalCompletedStages());
        Assert.Equal(new[] { 78365, 81239, 76539, 77982, 69756, 79375 }, Enumerable.Range(0, 6).Select(i => p.GetCategory(0).GetStage(i).bestScore));
        Assert.Equal(MedalLevels.MEDAL_LEVEL_GOLD, p.GetCategory(0).GetStage(5).StageMedalLevel());
        Assert.Equal(MedalLevels.MEDAL_LEVEL_NO, p.GetCategory(1).GetStage(0).StageMedalLevel());
        Assert.Empty(p.earnedMedals);
    }

    // Stands in for the generator of the bench's id, with two choices the same.
    sealed class Problem_119 : ProblemUniqueByQuestion
    {
        public override void Generate(int difficulty, int orderNumber)
        {
            // The number varies the question, while the equal pair 3 and 3 is in every draw, so
            // any problem drawn from here has the fault.
            questionParams = new List<int> { Rnd.Int(1, 1000) };
            choices = new NumberChoices(new List<int> { 3, 3, 5 }, 0);
        }

        public override ViewContent Question() => ProblemUtils.TextQuestion("{0} = ?", questionParams);
    }

    [Fact]
    public void Drawing_every_round_stops_at_the_first_problem_with_equal_choices()
    {
        using var run = GameState.Fresh();
        // A clean pass with the registered generators comes first, so the fault found later can be
        // put down to the replaced one.
        var (fault, rounds, _) = DebugController.GenerateAllRounds(1);
        Assert.True(fault == null, fault);
        Assert.True(rounds > 0);

        // Unless some stage uses id 119, the replacement would never be drawn and the last check
        // would prove nothing.
        Assert.Contains(DataManager.Categories.SelectMany(c => c.stages).SelectMany(s => s.Problems), p => p.id == 119);
        ProblemFactory.Register(119, () => new Problem_119());
        (fault, _, _) = DebugController.GenerateAllRounds(2);
        // Only the start of the message is fixed; the rest may describe the problem found.
        Assert.StartsWith(DebugController.EQUAL_CHOICES, fault, StringComparison.Ordinal);
    }

    // A count below one, from a preferences file written by hand, never makes an empty round that
    // scores as completed; a release ignores the count altogether.
    [Fact]
    public void The_stored_question_count_shortens_rounds_only_in_development_runs_and_only_when_above_zero()
    {
        using var run = GameState.Fresh();
        var stage = DataManager.Categories[0].stages[0];
        Prefs.SetInt(GameViewControllerBase.DEBUG_NUM_QUESTIONS_PREF, -3);
        Assert.Equal(stage.numQuestions, GameViewControllerBase.NumberOfQuestions(stage));
        // The same preference with a positive count shows that -3 was passed over for its value,
        // and not because the preference goes unread in a development run.
        Prefs.SetInt(GameViewControllerBase.DEBUG_NUM_QUESTIONS_PREF, 3);
        Assert.Equal(AppEnv.IsDevelopmentBuild ? 3 : stage.numQuestions, GameViewControllerBase.NumberOfQuestions(stage));
    }

    [Fact]
    public void Outside_development_runs_the_round_ignores_the_debug_problem_id_unless_the_command_line_named_it()
    {
        using var run = GameState.Fresh();
        // Takes the first stage whose generators pass the check, where null means no fault, so
        // that a round can be drawn from it.
        var stage = DataManager.Categories[0].stages.First(s => GameDevEntry.CheckGenerators(1, s, 0) == null);
        // Draws a new round at each call, so it follows the dev values as they stand at that
        // moment.
        string[] OwnIds() => GameViewControllerBase.GenerateRound(stage, 10, GameViewController.EqualsLastProblem)
            .Select(p => p.GetType().Name).Distinct().ToArray();

        GameState.Current.dev.problemId = GameDevEntry.BENCH_PROBLEM_ID;
        GameState.Current.dev.difficulty = 1;
        string bench = ProblemFactory.ClassName(GameDevEntry.BENCH_PROBLEM_ID);
        if (AppEnv.IsDevelopmentBuild) Assert.Equal(new[] { bench }, OwnIds());
        else Assert.All(OwnIds(), name => Assert.Contains(name, stage.Problems.Select(p => ProblemFactory.ClassName(p.id))));

        // Only this flag changes between the two draws, so it alone must make the bench problem
        // appear in a release.
        GameState.Current.dev.byCommand = true;
        Assert.Equal(new[] { bench }, OwnIds());
    }
}
