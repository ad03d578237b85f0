/*
 * Checks how a player's level, the bar towards the next one and the medal texts are worked out.
 * The level tests first give LevelManager bare counts of completed stages, then a player built
 * from stage records, so both the formula and the counting behind it are covered. The medal tests
 * build the expected text from the same Localizer keys that MedalManager should choose, so they
 * pin the choice of row and not the wording.
 */
namespace MathTrail.Tests.Data;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Texts;

public class SaveLevelAndMedalTests
{
    /// <summary>
    /// Levels differ in size: level 2 runs from 6 to 12 stages and level 3 from 12 to 25. So 11
    /// stages give (11 - 6) / 6 = 5/6, and 24 give (24 - 12) / 13 = 12/13. From 125 on the level
    /// stays at 12 and the bar stays full instead of dropping to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(3, 1, 0.5f)]
    [InlineData(5, 1, 5f / 6)]
    [InlineData(6, 2, 0f)]
    [InlineData(11, 2, 5f / 6)]
    [InlineData(12, 3, 0f)]
    [InlineData(24, 3, 12f / 13)]
    [InlineData(25, 4, 0f)]
    [InlineData(49, 5, 12f / 13)]
    [InlineData(100, 10, 0f)]
    [InlineData(124, 11, 12f / 13)]
    [InlineData(125, 12, 1f)]
    [InlineData(400, 12, 1f)]
    public void LevelAndBarFillFromCompletedStages(int completed, int level, float fraction)
    {
        Assert.Equal(level, LevelManager.LevelForCompletedStages(completed));
        Assert.Equal(fraction, LevelManager.PercentageCompletedOfLevelForCompletedStages(completed), 6);
    }

    /// <summary>
    /// The reverse of the lookup above: the count at which a level begins, which is 0 for level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 6)]
    [InlineData(4, 25)]
    [InlineData(12, 125)]
    public void StagesNeededForALevel(int level, int stages) => Assert.Equal(stages, LevelManager.StagesForLevel(level));

    [Fact]
    public void TheTableHasTwelveLevels() => Assert.Equal(GameDefs.LEVEL_MAX, LevelManager.LEVEL_MAX);

    [Fact]
    public void TheBarBeforeAStageStartsOneStageBackOnlyForAFirstCompletion()
    {
        var p = new PlayerPersistable(0, "Ada", true, 2);
        for (var i = 0; i < 12; i++) p.categories[0].SetStage(i, Stages.Make());
        Assert.Equal(3, LevelManager.LevelForPlayer(p));
        Assert.Equal(0f, LevelManager.PercentageCompletedOfLevel(p));
        // Stage 11 was completed once, so before that play the count was 11, which is 5/6 of level
        // 2.
        Assert.Equal(5f / 6, LevelManager.PercentageCompletedOfLevelBeforeStage(p, p.categories[0].stages[11]), 6);
        // After a second completion the stage already counted before the latest play, so the count
        // stays 12 and the bar 0.
        p.categories[0].stages[11].completedTimes = 2;
        Assert.Equal(0f, LevelManager.PercentageCompletedOfLevelBeforeStage(p, p.categories[0].stages[11]));
        Assert.Equal(Localizer.localize("_LEVEL_3_MALE_NAME"), LevelManager.LevelNameForPlayer(p));
        Assert.Equal(Localizer.localize("_LEVEL_12_FEMALE_NAME"), LevelManager.LevelName(12, false));
    }

    [Fact]
    public void TotalMedalsCountsThreePerWorldAndThreeForTheGame() =>
        Assert.Equal(DataManager.NumberOfCategories() * 3 + 3, MedalManager.TotalMedals());

    /// <summary>
    /// Levels other than 0 and 1, negative ones included, fall through to the row for all medals.
    /// </summary>
    [Theory]
    [InlineData(0, "_WORLD_COMPLETED")]
    [InlineData(1, "_WORLD_ALL_STARS")]
    [InlineData(2, "_WORLD_ALL_MEDALS")]
    [InlineData(7, "_WORLD_ALL_MEDALS")]
    [InlineData(-1, "_WORLD_ALL_MEDALS")]
    public void CategoryMedalTextsChooseTheirRowAndNameTheWorld(int level, string key)
    {
        var world = Localizer.localize(DataManager.Categories[1].Name);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, Localizer.localize(key + "_TITLE"), world), MedalManager.TitleForCategoryMedal(1, level));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, Localizer.localize(key + "_PRE_EARNED"), world),
            MedalManager.PreEarnedDescriptionForCategoryMedal(1, level));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, Localizer.localize(key + "_EARNED"), world),
            MedalManager.EarnedDescriptionForCategoryMedal(1, level));
    }

    [Theory]
    [InlineData(0, "_MAIN_ADVENTURE_COMPLETED", 0)]
    [InlineData(1, "_MAIN_ADVENTURE_ALL_STARS", 1)]
    [InlineData(2, "_MAIN_ADVENTURE_ALL_MEDALS", 2)]
    [InlineData(9, "_MAIN_ADVENTURE_ALL_MEDALS", 2)]
    public void GameMedalTextsChooseTheirRow(int level, string key, int achievement)
    {
        // The title takes the achievement level's name as its argument, and level 9 uses name 2,
        // like its row. The two descriptions are compared unformatted.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, Localizer.localize(key + "_TITLE"), Localizer.localize("_ACHIEVEMENT_LEVEL_" + achievement)),
            MedalManager.TitleForGameMedal(null, level));
        Assert.Equal(Localizer.localize(key + "_PRE_EARNED"), MedalManager.PreEarnedDescriptionForGameMedal(null, level));
        Assert.Equal(Localizer.localize(key + "_EARNED"), MedalManager.EarnedDescriptionForGameMedal(null, level));
    }
}
