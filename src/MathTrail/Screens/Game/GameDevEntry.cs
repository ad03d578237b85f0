namespace MathTrail.Screens.Game;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Problems.Engine;
using MathTrail.Questions;

/// <summary>
/// Development entries straight into a round: a stage by its global number, or a round whose every
/// problem has one id. Also the round whose frames `mathtrail bench` measures.
/// </summary>
public static class GameDevEntry
{
    public const string DEFAULT_PLAYER_NAME = "Player";
    public const int BENCH_PROBLEM_ID = 119;

    /// <summary>
    /// Points the game at global stage <paramref name="globalStage"/> (from 1), with every problem of
    /// id <paramref name="problemId"/> unless it is 0, and makes sure a player exists. Returns null
    /// when the round can be played, else one line saying why not.
    /// </summary>
    public static string? Prepare(int globalStage, int problemId)
    {
        int total = DataManager.TotalStages();
        if (globalStage < 1 || globalStage > total)
            return string.Format(CultureInfo.InvariantCulture, "there is no stage {0}; the stages are 1 to {1}", globalStage, total);
        int category = (globalStage - 1) / GameDefs.NUM_STAGES_PER_WORLD;
        int stageNumber = (globalStage - 1) % GameDefs.NUM_STAGES_PER_WORLD;
        if (category >= DataManager.NumberOfCategories() || stageNumber >= DataManager.NumberOfStages(category))
            return string.Format(CultureInfo.InvariantCulture, "there is no stage {0} in the content", globalStage);
        var stage = DataManager.Categories[category].stages[stageNumber];

        string? why = CheckGenerators(globalStage, stage, problemId);
        if (why != null) return why;

        GameState.Current.dev.problemId = problemId;
        GameState.Current.dev.byCommand = problemId != 0;
        GameState.Current.dev.difficulty = problemId == 0 ? 0 : DifficultyOf(problemId);
        EnsurePlayer();
        GameManager.currentCategory = category;
        GameManager.currentStageNumber = stageNumber;
        var player = GameData.Data().CurrentPlayer()!;
        while (player.currentStage.Count <= category) player.currentStage.Add(0);
        player.currentStage[category] = stageNumber;
        player.lastSelectedCategory = category;
        return null;
    }

    /// <summary>Null when every problem the round would create has a generator, else one line naming what lacks one.</summary>
    public static string? CheckGenerators(int globalStage, StageData stage, int problemId)
    {
        if (problemId != 0)
            return ProblemFactory.IsRegistered(problemId) ? null
                : string.Format(CultureInfo.InvariantCulture, "problem id {0} has no generator yet", problemId);
        if (stage.Problems.Count == 0)
            return string.Format(CultureInfo.InvariantCulture, "stage {0} lists no problems", globalStage);
        var missing = stage.Problems.Select(p => p.id).Where(id => !ProblemFactory.IsRegistered(id)).Distinct().ToList();
        if (missing.Count == 0) return null;
        return string.Format(CultureInfo.InvariantCulture, "stage {0} lists problem id{1} {2} without a generator yet",
            globalStage, missing.Count > 1 ? "s" : "", string.Join(", ", missing));
    }

    /// <summary>
    /// The first global stage (from 1) whose every problem has a generator; 0 when there is none.
    /// Until the maps exist, a plain start of the window plays this stage.
    /// </summary>
    public static int FirstPlayableStage()
    {
        for (int c = 0; c < DataManager.NumberOfCategories(); c++)
            for (int n = 0; n < DataManager.NumberOfStages(c); n++)
            {
                int global = c * GameDefs.NUM_STAGES_PER_WORLD + n + 1;
                if (CheckGenerators(global, DataManager.Categories[c].stages[n], 0) == null) return global;
            }
        return 0;
    }

    /// <summary>The difficulty the content gives the id where it first lists it; 0 when it lists it nowhere.</summary>
    public static int DifficultyOf(int problemId)
    {
        foreach (var c in DataManager.Categories)
            foreach (var s in c.stages)
                foreach (var p in s.Problems)
                    if (p.id == problemId) return p.difficulty;
        return 0;
    }

    /// <summary>
    /// What the game and result screens need when entered by name: a player, and a current stage whose
    /// problems can all be generated (the current one when it can, else the first such stage). Null
    /// when both are there, else one line saying why not.
    /// </summary>
    public static string? EnsureStageToPlay()
    {
        EnsurePlayer();
        int category = GameManager.currentCategory, stageNumber = GameManager.currentStageNumber;
        if (category >= 0 && category < DataManager.NumberOfCategories()
            && stageNumber >= 0 && stageNumber < DataManager.NumberOfStages(category)
            && CheckGenerators(GameManager.GlobalStageNumber(category, stageNumber), DataManager.Categories[category].stages[stageNumber],
                GameState.Current.dev.problemId) == null)
            return null;
        int first = FirstPlayableStage();
        if (first == 0) return "no stage can be played yet: every stage lists a problem id without a generator";
        return Prepare(first, 0);
    }

    /// <summary>The current player; a first one named "Player" with the first character when there is none.</summary>
    public static PlayerPersistable EnsurePlayer()
    {
        var data = GameData.Data();
        if (data.players.Count > 0) return data.CurrentPlayer()!;
        // The character type is the index of the look in the characters file.
        var first = DataManager.Characters.Count > 0 ? DataManager.Characters[0] : null;
        return GameData.CreatePlayer(DEFAULT_PLAYER_NAME, first?.Male ?? true, 0);
    }

    /// <summary>What the screens that show the current player need when entered by name: a player.</summary>
    public static string? EnsurePlayerToShow()
    {
        EnsurePlayer();
        return null;
    }

    /// <summary>
    /// The bench's round: stage 1 with every problem of id 119 in a save folder of its own, answered
    /// right by a steady hand so that the frames include the changes between problems.
    /// </summary>
    public static void EnterBenchRound(HeadlessHost host)
    {
        int id = ProblemFactory.IsRegistered(BENCH_PROBLEM_ID) ? BENCH_PROBLEM_ID : 0;
        var folder = Path.Combine(Path.GetTempPath(), "mathtrail-bench-round-" + Guid.NewGuid().ToString("N"));
        var scope = AppEnv.UseFolders(Path.Combine(folder, "data"), Path.Combine(folder, "config"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };
        if (Prepare(1, id) != null)
        {
            // Without generators there is no round to measure; the frames of the screen alone then.
            scope.Dispose();
            host.LoadScreen("Gallery");
            return;
        }
        host.LoadScreen(GameViewController.SCREEN);
        var hand = new View("BenchHand") { Size = System.Numerics.Vector2.Zero };
        hand.AddComponent<SteadyHand>();
        hand.SetParent(host.Canvas);
    }

    /// <summary>Answers the current problem right a little while after it shows.</summary>
    private sealed class SteadyHand : Component
    {
        const float THINK_TIME = 0.8f;
        ProblemVC? seen;
        float shownFor;

        protected override void Update()
        {
            var game = MathTrail.Platform.Core.Screens.CurrentRoot?.GetComponent<GameViewController>();
            var vc = game?.problemVC;
            if (vc == null || !vc.View.ActiveInHierarchy) return;
            if (vc != seen) { seen = vc; shownFor = 0; }
            shownFor += EngineClock.DeltaTime;
            if (shownFor < THINK_TIME || vc.problem == null) return;
            int c = vc.problem.choices.correctIndex;
            if (c >= 0 && c < vc.choiceButtons.Count) vc.choiceButtons[c].GetComponent<ChoiceButton>()?.Press();
        }
    }
}
