/*
 * Keeps a player's results for one stage in plain public fields and answers medal questions from
 * the three medal counters. StageMedalAchieved raises the counter of the given level alone, so a
 * gold is not also counted as silver or bronze. The queries that pick a level therefore look from
 * gold downwards and stop at the first counter that fits. SaveRanges refuses a save file in which
 * a counter is negative or stars lie outside 0 to 3.
 */
namespace MathTrail.Data;

/// <summary>A player's record of one stage.</summary>
public class StagePersistable
{
    public int stars;
    public int bestStars;
    public int prevBestStars;
    /// <summary>
    /// Can be below zero when the time runs out, so SaveRanges sets no range for it, unlike
    /// bestScore.
    /// </summary>
    public int score;
    public int bestScore;
    public int prevBestScore;
    public int completedTimes;
    public int stageGoldMedalAchievedTimes;
    public int stageSilverMedalAchievedTimes;
    public int stageBronzeMedalAchievedTimes;
    public Dictionary<string, string> properties = new();

    public bool IsCompleted() => completedTimes > 0;

    /// <summary>Completed before the last completing round.</summary>
    public bool PreviouslyCompleted() => completedTimes > 1;

    public int StageMedalLevel() => StageMedalLevelForTimesAchieved(1);

    /// <summary>
    /// Counters are not added together: with 1 gold and 2 silver, n = 1 gives gold and n = 2 gives
    /// silver, but 1 gold and 1 silver give no medal for n = 2.
    /// </summary>
    public int StageMedalLevelForTimesAchieved(int n) =>
        stageGoldMedalAchievedTimes >= n ? MedalLevels.MEDAL_LEVEL_GOLD
        : stageSilverMedalAchievedTimes >= n ? MedalLevels.MEDAL_LEVEL_SILVER
        : stageBronzeMedalAchievedTimes >= n ? MedalLevels.MEDAL_LEVEL_BRONZE
        : MedalLevels.MEDAL_LEVEL_NO;

    /// <summary>The level reached for the first time by the last round, as the result screen asks.</summary>
    public int StageMedalLevelAchieved1Time() =>
        stageGoldMedalAchievedTimes == 1 ? MedalLevels.MEDAL_LEVEL_GOLD
        : stageSilverMedalAchievedTimes == 1 ? MedalLevels.MEDAL_LEVEL_SILVER
        : stageBronzeMedalAchievedTimes == 1 ? MedalLevels.MEDAL_LEVEL_BRONZE
        : MedalLevels.MEDAL_LEVEL_NO;

    /// <summary>
    /// The -1 for any other level fails a "&gt; 0" test, just as a medal not yet earned does.
    /// </summary>
    public int TimesAcheivedMedalLevel(int medalLevel) => medalLevel switch
    {
        MedalLevels.MEDAL_LEVEL_BRONZE => stageBronzeMedalAchievedTimes,
        MedalLevels.MEDAL_LEVEL_SILVER => stageSilverMedalAchievedTimes,
        MedalLevels.MEDAL_LEVEL_GOLD => stageGoldMedalAchievedTimes,
        _ => -1,
    };

    /// <summary>The highest level below <paramref name="medalLevel"/> reached at least once, or none.</summary>
    public int PreviousMedalLevel(int medalLevel)
    {
        // The cap at gold keeps a larger argument from walking through levels that do not exist;
        // for bronze the loop body does not run and the result is no medal.
        for (var l = Math.Min(medalLevel - 1, MedalLevels.MEDAL_LEVEL_GOLD); l >= MedalLevels.MEDAL_LEVEL_BRONZE; l--)
            if (TimesAcheivedMedalLevel(l) > 0) return l;
        return MedalLevels.MEDAL_LEVEL_NO;
    }

    public void StageMedalAchieved(int medalLevel)
    {
        switch (medalLevel)
        {
            case MedalLevels.MEDAL_LEVEL_BRONZE: stageBronzeMedalAchievedTimes++; break;
            case MedalLevels.MEDAL_LEVEL_SILVER: stageSilverMedalAchievedTimes++; break;
            case MedalLevels.MEDAL_LEVEL_GOLD: stageGoldMedalAchievedTimes++; break;
        }
    }

    /// <summary>
    /// Stars, scores and completedTimes stay, so the stage still counts as completed.
    /// </summary>
    public void ResetStageMedals()
    {
        stageGoldMedalAchievedTimes = 0;
        stageSilverMedalAchievedTimes = 0;
        stageBronzeMedalAchievedTimes = 0;
    }
}
