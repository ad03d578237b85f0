namespace MathTrail.Data;

using System.Globalization;
using MathTrail.Platform.Resources;
using MathTrail.Texts;

/// <summary>Player levels from the number of completed stages.</summary>
public static class LevelManager
{
    /// <summary>Completed stages needed to reach levels 2 to 12.</summary>
    public static readonly int[] LEVEL_UP_LEVELS = [6, 12, 25, 37, 50, 62, 75, 87, 100, 112, 125];

    public static readonly int LEVEL_MAX = LEVEL_UP_LEVELS.Length + 1;

    public static int LevelForCompletedStages(int numCompletedStages)
    {
        for (var i = 0; i < LEVEL_UP_LEVELS.Length; i++)
            if (numCompletedStages < LEVEL_UP_LEVELS[i]) return i + 1;
        return LEVEL_MAX;
    }

    public static int LevelForPlayer(PlayerPersistable player) => LevelForCompletedStages(player.TotalCompletedStages());

    /// <summary>Completed stages needed to reach <paramref name="level"/> (1 to 12).</summary>
    public static int StagesForLevel(int level) => level <= 1 ? 0 : LEVEL_UP_LEVELS[level - 2];

    public static string LevelName(int levelNo, bool isMale) =>
        Localizer.localize(string.Format(CultureInfo.CurrentCulture, "_LEVEL_{0}_{1}_NAME", levelNo, isMale ? "MALE" : "FEMALE"));

    public static string LevelNameForPlayer(PlayerPersistable player) =>
        LevelName(LevelForPlayer(player), player.isMale);

    /// <summary>The level picture, or none when there is no such picture.</summary>
    public static Sprite? LevelImage(int levelNo, bool isMale, int characterType) =>
        Resources.LoadSprite(string.Format(CultureInfo.CurrentCulture, "Img/levels/level{0}_{1}{2}", levelNo, isMale ? "male" : "female", characterType));

    public static Sprite? LevelImageForPlayer(PlayerPersistable player) =>
        LevelImage(LevelForPlayer(player), player.isMale, player.characterType);

    /// <summary>How far the level bar is filled: from 0 up to below 1, and 1 at the top level.</summary>
    public static float PercentageCompletedOfLevelForCompletedStages(int n)
    {
        var level = LevelForCompletedStages(n);
        if (level == LEVEL_MAX) return 1f;
        var from = StagesForLevel(level);
        return (float)(n - from) / (LEVEL_UP_LEVELS[level - 1] - from);
    }

    public static float PercentageCompletedOfLevel(PlayerPersistable player) =>
        PercentageCompletedOfLevelForCompletedStages(player.TotalCompletedStages());

    /// <summary>The fraction before the last round, from which the level bar animates.</summary>
    public static float PercentageCompletedOfLevelBeforeStage(PlayerPersistable player, StagePersistable stage) =>
        PercentageCompletedOfLevelForCompletedStages(stage.PreviouslyCompleted()
            ? player.TotalCompletedStages()
            : player.TotalCompletedStages() - 1);
}
