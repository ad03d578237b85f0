/*
 * Keeps a player's stage records for one world and works out its totals and medals from them.
 * Nothing is cached: each count goes through the stored records again, so a change to a record
 * shows at once. A record from GetStage for an unknown number counts only after SetStage stores
 * it.
 */
namespace MathTrail.Data;

using MathTrail.Data.Run;

/// <summary>A player's progress in one category (world).</summary>
public class CategoryPersistable
{
    public int categoryNumber;
    public Dictionary<int, StagePersistable> stages = new();
    public Dictionary<string, string> properties = new();

    public CategoryPersistable() { }

    public CategoryPersistable(int n)
    {
        categoryNumber = n;
    }

    /// <summary>The stored record, or a new empty one that is not stored.</summary>
    public StagePersistable GetStage(int stageNumber) =>
        stages.TryGetValue(stageNumber, out var s) ? s : new StagePersistable();

    /// <summary>
    /// Replaces a record already stored under this number.
    /// </summary>
    public void SetStage(int stageNumber, StagePersistable stage) => stages[stageNumber] = stage;

    public int TotalScore() => stages.Values.Sum(s => s.bestScore);

    public int NumStars() => stages.Values.Sum(s => s.bestStars);

    /// <summary>
    /// Swaps the stage's best for its previous best: 40 stars with a stage raised from 1 to 3 gives
    /// 38. The stage must be one of the stored ones.
    /// </summary>
    public int NumStarsBeforeStage(StagePersistable stage) => NumStars() + stage.prevBestStars - stage.bestStars;

    public int NumCompletedStages() => stages.Values.Count(s => s.IsCompleted());

    public bool CategoryCompleted() => NumCompletedStages() == GameDefs.NUM_STAGES_PER_WORLD;

    /// <summary>
    /// Bronze needs the full number of stages completed, silver three stars on each, gold a gold
    /// medal on each.
    /// </summary>
    public bool MedalLevelAchieved(int medalLevel) => medalLevel switch
    {
        MedalLevels.MEDAL_LEVEL_BRONZE => NumCompletedStages() == GameDefs.NUM_STAGES_PER_WORLD,
        MedalLevels.MEDAL_LEVEL_SILVER => NumStars() == GameDefs.NUM_STAGES_PER_WORLD * 3,
        MedalLevels.MEDAL_LEVEL_GOLD => NumStageGoldMedals() == GameDefs.NUM_STAGES_PER_WORLD,
        _ => false,
    };

    // Every stage counts once, at its highest stage medal.
    public int NumStageGoldMedals() => stages.Values.Count(s => s.stageGoldMedalAchievedTimes > 0);

    public int NumStageSilverMedals() => stages.Values.Count(s =>
        s.stageGoldMedalAchievedTimes <= 0 && s.stageSilverMedalAchievedTimes > 0);

    public int NumStageBronzeMedals() => stages.Values.Count(s =>
        s.stageGoldMedalAchievedTimes <= 0 && s.stageSilverMedalAchievedTimes <= 0 && s.stageBronzeMedalAchievedTimes > 0);

    /// <summary>
    /// A level outside the three gives 0.
    /// </summary>
    public int NumStageMedals(int medalLevel) => medalLevel switch
    {
        MedalLevels.MEDAL_LEVEL_BRONZE => NumStageBronzeMedals(),
        MedalLevels.MEDAL_LEVEL_SILVER => NumStageSilverMedals(),
        MedalLevels.MEDAL_LEVEL_GOLD => NumStageGoldMedals(),
        _ => 0,
    };
}
