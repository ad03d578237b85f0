namespace MathTrail.Data;

/// <summary>
/// Prepared states of a player for the developer: almost a level, almost finished, almost all stars
/// or medals, and the state the screenshots are taken in. Each writes the save file once it is done.
/// </summary>
public static class DebugProgress
{
    public const int ALMOST_SCORE = 80000;
    public const int ALMOST_MEDALS_SCORE = 90000;

    // The screenshot state's first stages of the first two worlds: scores, stars and stage medal levels.
    static readonly int[][] ShotScores =
    {
        new[] { 78365, 81239, 76539, 77982, 69756, 79375 },
        new[] { 78365, 81239, 76539, 77982, 69756, 79375, 77982, 69756, 79375, 77982, 69756, 79375 },
    };
    static readonly int[][] ShotStars =
    {
        new[] { 3, 2, 2, 1, 3, 3 },
        new[] { 3, 2, 2, 1, 3, 3, 1, 3, 3, 1, 3, 3 },
    };
    static readonly int[][] ShotMedals =
    {
        new[] { 1, -1, 1, -1, 0, 2 },
        new[] { -1, 0, -1, -1, 0, 2, -1, 0, 2, -1, 0, -1 },
    };

    /// <summary>
    /// One stage short of <paramref name="level"/> (2 to the top level): the stages before that many get
    /// two stars and a completion, all others nothing.
    /// </summary>
    public static void AlmostLevel(PlayerPersistable player, int level)
    {
        if (level < 2 || level > LevelManager.LEVEL_MAX)
            throw new ArgumentOutOfRangeException(nameof(level), level, "levels 2 to " + LevelManager.LEVEL_MAX);
        int n = LevelManager.StagesForLevel(level) - 1;
        ClearMessages(player);
        player.level = level - 1;
        ForEachStage((category, stage) =>
        {
            player.GetCategory(category).SetStage(stage, n > 0 ? Stage(2, ALMOST_SCORE, 1) : new StagePersistable());
            n--;
        });
        GameData.Save();
    }

    /// <summary>Every stage done with two stars but the very last; the world medals of all worlds but the last.</summary>
    public static void AlmostFinished(PlayerPersistable player) =>
        AllButLast(player, _ => Stage(2, ALMOST_SCORE, 1), MedalLevels.MEDAL_LEVEL_BRONZE);

    /// <summary>Three stars on every stage but the very last; completions as they were.</summary>
    public static void AlmostAllStars(PlayerPersistable player) =>
        AllButLast(player, old => Stage(3, ALMOST_SCORE, old.completedTimes), MedalLevels.MEDAL_LEVEL_SILVER);

    /// <summary>Three stars and gold on every stage but the very last.</summary>
    public static void AlmostAllMedals(PlayerPersistable player) => AllButLast(player, _ =>
    {
        var s = Stage(3, ALMOST_MEDALS_SCORE, 1);
        s.StageMedalAchieved(MedalLevels.MEDAL_LEVEL_GOLD);
        return s;
    }, MedalLevels.MEDAL_LEVEL_GOLD);

    /// <summary>The player the screenshots show: a fresh name and look, and a start on the first two worlds.</summary>
    public static void ScreenshotState(PlayerPersistable player, string name)
    {
        player.name = name;
        player.characterType = 0;
        if (DataManager.Characters.Count > 0) player.isMale = DataManager.Characters[0].Male;
        ClearMessages(player);
        player.earnedMedals.Clear();
        ForEachStage((category, stage) =>
        {
            var s = new StagePersistable();
            if (category < ShotScores.Length && stage < ShotScores[category].Length)
            {
                s = Stage(ShotStars[category][stage], ShotScores[category][stage], 1);
                if (ShotMedals[category][stage] >= MedalLevels.MEDAL_LEVEL_BRONZE) s.StageMedalAchieved(ShotMedals[category][stage]);
            }
            player.GetCategory(category).SetStage(stage, s);
        });
        player.level = LevelManager.LevelForPlayer(player);
        GameData.Save();
    }

    static void AllButLast(PlayerPersistable player, Func<StagePersistable, StagePersistable> make, int topWorldMedal)
    {
        ClearMessages(player);
        player.earnedMedals.Clear();
        int lastCategory = DataManager.NumberOfCategories() - 1;
        ForEachStage((category, stage) =>
        {
            bool last = category == lastCategory && stage == DataManager.NumberOfStages(category) - 1;
            var c = player.GetCategory(category);
            c.SetStage(stage, last ? new StagePersistable() : make(c.GetStage(stage)));
        });
        for (int category = 0; category < lastCategory; category++)
            for (int medal = MedalLevels.MEDAL_LEVEL_BRONZE; medal <= topWorldMedal; medal++)
                player.SetCategoryMedalEarned(category, medal);
        player.level = LevelManager.LevelForPlayer(player);
        GameData.Save();
    }

    static StagePersistable Stage(int stars, int score, int completions) => new()
    {
        stars = stars,
        bestStars = stars,
        prevBestStars = stars,
        score = score,
        bestScore = score,
        prevBestScore = score,
        completedTimes = completions,
    };

    // The announcements of a finished game and of all stars are to come again.
    static void ClearMessages(PlayerPersistable player)
    {
        player.msgGameCompletedShown = false;
        player.msgAllStarsCollectedShown = false;
    }

    static void ForEachStage(Action<int, int> act)
    {
        for (int category = 0; category < DataManager.NumberOfCategories(); category++)
            for (int stage = 0; stage < DataManager.NumberOfStages(category); stage++)
                act(category, stage);
    }
}
