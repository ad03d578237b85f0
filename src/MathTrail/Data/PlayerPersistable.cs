/*
 * Holds what is saved for one player and answers questions about it. Stars, scores, completed
 * stages and stage medals are summed from the categories on each call, so they follow any change
 * to a stage. Medals have two sides: the rule methods work out whether one is deserved now, while
 * earnedMedals remembers which were recorded, under a number made from world and level. Changes
 * stay in memory until GameData.Save writes the graph.
 */
namespace MathTrail.Data;

using MathTrail.Data.Run;
using MathTrail.Problems.Engine;

/// <summary>One player: options, character, progress per category, medals and recent rounds.</summary>
public class PlayerPersistable
{
    public const int GAME_MEDAL_ID_BASE = 1000;

    public int playerId;
    public string name = "";
    public bool isMale;
    public int characterType;
    /// <summary>
    /// A stored level that nothing in this class updates; LevelManager.LevelForPlayer works out the
    /// real one from the completed stages.
    /// </summary>
    public int level = 1;
    public int lastSelectedCategory;
    public List<CategoryPersistable> categories = new();
    /// <summary>
    /// The minimum sorts a player who was never selected last in GameData.OrderedPlayers.
    /// </summary>
    public DateTime selectedTime = DateTime.MinValue;
    public bool timeLimit = true;
    public Dictionary<string, bool>? medals;
    public Dictionary<string, string> properties = new();
    public bool msgGameCompletedShown;
    public bool msgAllStarsCollectedShown;
    public Dictionary<int, bool> earnedMedals = new();
    public List<GameRoundPersistable> gameRounds = new();
    public List<int> currentStage = new();

    public PlayerPersistable() { }

    public PlayerPersistable(int pId, string n, bool male, int ct)
    {
        playerId = pId;
        name = n;
        isMale = male;
        characterType = ct;
        var worlds = DataManager.NumberOfCategories();
        for (var i = 0; i < worlds; i++) categories.Add(new CategoryPersistable(i));
        // One entry per world of the content; the content has five.
        currentStage = Enumerable.Repeat(0, Math.Max(5, worlds)).ToList();
    }

    public int TotalCompletedStages() => categories.Sum(c => c.NumCompletedStages());

    /// <summary>
    /// Meant for after the round is recorded: a first completion is already in the total, so 6
    /// becomes 5, while a repeat changed nothing.
    /// </summary>
    public int CompletedStagesBeforeStage(StagePersistable stage) =>
        stage.PreviouslyCompleted() ? TotalCompletedStages() : TotalCompletedStages() - 1;

    public int TotalScore() => categories.Sum(c => c.TotalScore());

    /// <summary>
    /// Swaps the stage's best score for the one before: a total of 50000 with a best of 8000,
    /// previously 6000, gives 48000.
    /// </summary>
    public int TotalScoreBeforePlayingStage(StagePersistable stage) => TotalScore() + stage.prevBestScore - stage.bestScore;

    public int TotalStars() => categories.Sum(c => c.NumStars());

    public int TotalStageMedals(int medalLevel) => categories.Sum(c => c.NumStageMedals(medalLevel));

    public bool NoStageMedals() =>
        TotalStageMedals(MedalLevels.MEDAL_LEVEL_BRONZE) == 0 && TotalStageMedals(MedalLevels.MEDAL_LEVEL_SILVER) == 0
        && TotalStageMedals(MedalLevels.MEDAL_LEVEL_GOLD) == 0;

    /// <summary>
    /// False without any medals, because at least one gold is required.
    /// </summary>
    public bool OnlyGoldMedals() =>
        TotalStageMedals(MedalLevels.MEDAL_LEVEL_BRONZE) == 0 && TotalStageMedals(MedalLevels.MEDAL_LEVEL_SILVER) == 0
        && TotalStageMedals(MedalLevels.MEDAL_LEVEL_GOLD) > 0;

    /// <summary>Category medals whose rule is met, announced or not.</summary>
    public int TotalEarnedMedals() => categories.Sum(c =>
        (c.MedalLevelAchieved(MedalLevels.MEDAL_LEVEL_GOLD) ? 1 : 0) + (c.MedalLevelAchieved(MedalLevels.MEDAL_LEVEL_SILVER) ? 1 : 0)
        + (c.MedalLevelAchieved(MedalLevels.MEDAL_LEVEL_BRONZE) ? 1 : 0));

    public void SetBoolProperty(string key, bool value) => properties[key] = value ? "true" : "false";

    /// <summary>Absent, or any text but "true", reads as false.</summary>
    public bool GetBoolProperty(string key) => properties.TryGetValue(key, out var v) && v == "true";

    public void SetStringProperty(string key, string value) => properties[key] = value;

    public string? GetStringProperty(string key) => properties.GetValueOrDefault(key);

    /// <summary>
    /// Fills the list up to the index asked for, so a read can add empty categories; each new one
    /// gets its own position as number.
    /// </summary>
    public CategoryPersistable GetCategory(int no)
    {
        while (categories.Count <= no) categories.Add(new CategoryPersistable(categories.Count));
        return categories[no];
    }

    public bool GameCompleted() => categories.All(c => c.CategoryCompleted());

    /// <summary>
    /// With five worlds this is 5 × 25 × 3 = 375 stars.
    /// </summary>
    public bool AllStars() => TotalStars() == DataManager.NumberOfCategories() * GameDefs.NUM_STAGES_PER_WORLD * 3;

    public bool AllStageMedals() =>
        TotalStageMedals(MedalLevels.MEDAL_LEVEL_GOLD) == DataManager.NumberOfCategories() * GameDefs.NUM_STAGES_PER_WORLD;

    public bool GameMedalAchieved(int medalLevel) => medalLevel switch
    {
        MedalLevels.MEDAL_LEVEL_BRONZE => GameCompleted(),
        MedalLevels.MEDAL_LEVEL_SILVER => AllStars(),
        _ => AllStageMedals(),
    };

    /// <summary>
    /// GameDefs.LEVEL_MAX must stay equal to LevelManager.LEVEL_MAX, which follows from the length
    /// of the threshold table.
    /// </summary>
    public bool MaxLevelReached() => LevelManager.LevelForPlayer(this) == GameDefs.LEVEL_MAX;

    /// <summary>
    /// Gold in world index 2 gives 22. Ids stay distinct while levels are 0 to 9 and world indices
    /// stay below 100, where the game medal ids begin.
    /// </summary>
    public static int CategoryMedalId(int c, int level) => c * 10 + level;

    public static int GameMedalId(int level) => GAME_MEDAL_ID_BASE + level;

    public bool CategoryMedalEarned(int c, int level) => MedalEarnedForId(CategoryMedalId(c, level));

    public bool GameMedalEarned(int level) => MedalEarnedForId(GameMedalId(level));

    public bool MedalEarnedForId(int id) => earnedMedals.TryGetValue(id, out var v) && v;

    /// <summary>Fails when the medal is already remembered; callers test first.</summary>
    public void SetCategoryMedalEarned(int c, int level) => earnedMedals.Add(CategoryMedalId(c, level), true);

    /// <summary>
    /// Throws on a second call for the same level, as Dictionary.Add refuses an existing key.
    /// </summary>
    public void SetGameMedalEarned(int level) => earnedMedals.Add(GameMedalId(level), true);

    public void RemoveCategoryMeda(int c, int level) => earnedMedals.Remove(CategoryMedalId(c, level));

    public void RemoveGameMeda(int level) => earnedMedals.Remove(GameMedalId(level));

    /// <summary>
    /// Counts recorded entries, world and game medals together, unlike TotalEarnedMedals, which
    /// tests the world rules.
    /// </summary>
    public int EarnedMedals() => earnedMedals.Count;

    /// <summary>
    /// Hands out the live list, so a caller's changes reach the save.
    /// </summary>
    public List<GameRoundPersistable> GameRounds() => gameRounds;

    /// <summary>Appends the round and keeps only the newest ones.</summary>
    public void AddGameRound(GameRoundPersistable gameRound)
    {
        gameRounds.Add(gameRound);
        // Rounds are stored oldest first, so the surplus is cut from the front: 26 stored rounds
        // lose the one at index 0.
        var extra = gameRounds.Count - GameDefs.MAX_STORED_GAME_ROUNDS;
        if (extra > 0) gameRounds.RemoveRange(0, extra);
    }

    /// <summary>The problems of all stored rounds, oldest first.</summary>
    internal IEnumerable<Problem> StoredProblems() => gameRounds.SelectMany(r => r.problems);
}
