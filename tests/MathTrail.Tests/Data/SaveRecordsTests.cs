/*
 * Pins the rules of the saved records: what a stage, a category and a player store, and what they
 * work out from it. Stages builds records in a chosen state, and the tests put them into
 * categories and players and read the derived medals, totals and earlier figures. Two notions of a
 * medal must be kept apart: those worked out from stage records on each call, and the ids
 * remembered in earnedMedals. Medal levels run from 0 for bronze to 2 for gold, with -1 for none.
 */
namespace MathTrail.Tests.Data;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Problems.Engine;

internal static class Stages
{
    /// <summary>
    /// The defaults give a stage completed once without stars or medals. The previous best values
    /// are not set here, so tests of the figures before a play set them themselves.
    /// </summary>
    public static StagePersistable Make(int completed = 1, int bestStars = 0, int gold = 0, int silver = 0, int bronze = 0,
        int bestScore = 0) => new()
        {
            completedTimes = completed,
            bestStars = bestStars,
            stars = bestStars,
            bestScore = bestScore,
            stageGoldMedalAchievedTimes = gold,
            stageSilverMedalAchievedTimes = silver,
            stageBronzeMedalAchievedTimes = bronze,
        };

    /// <summary>A category whose first <paramref name="n"/> stages are made by <paramref name="make"/>.</summary>
    public static CategoryPersistable Category(int number, int n, Func<int, StagePersistable> make)
    {
        // Stages are keyed from 0, so a full category has the keys 0 to 24.
        var c = new CategoryPersistable(number);
        for (var i = 0; i < n; i++) c.SetStage(i, make(i));
        return c;
    }
}

public class SaveRecordsTests
{
    [Fact]
    public void TheTwentySixthRoundPushesOutTheOldest()
    {
        var p = new PlayerPersistable(0, "Ada", false, 0);
        for (var i = 1; i <= 26; i++) p.AddGameRound(new GameRoundPersistable(i, [], GameRoundResult.COMPLETED, i, 3, DateTime.MinValue));
        Assert.Equal(GameDefs.MAX_STORED_GAME_ROUNDS, p.GameRounds().Count);
        // Range takes a start and a count, so this expects stages 2 to 26, oldest first.
        Assert.Equal(Enumerable.Range(2, 25), p.GameRounds().Select(r => r.stageNumber));
    }

    [Fact]
    public void ARoundCopiesItsProblemList()
    {
        var list = new List<Problem>();
        var r = new GameRoundPersistable(1, list, GameRoundResult.CANCELLED, 0, 0, DateTime.MinValue);
        // Added after the round was made: had the round kept the caller's list, the problem would
        // show up in it.
        list.Add(SaveFixtures.Problem901());
        Assert.Empty(r.problems);
    }

    [Fact]
    public void ANewPlayerHasTheCreationValues()
    {
        // A new player already has a numbered category and a map position for each world. A
        // property that was never set reads as false or null and does not throw.
        var p = new PlayerPersistable(4, "Ben", true, 6);
        Assert.Equal((4, "Ben", true, 6, 1, true), (p.playerId, p.name, p.isMale, p.characterType, p.level, p.timeLimit));
        Assert.Equal(Enumerable.Range(0, DataManager.NumberOfCategories()), p.categories.Select(c => c.categoryNumber));
        Assert.Equal([0, 0, 0, 0, 0], p.currentStage);
        Assert.Null(p.medals);
        Assert.Equal(DateTime.MinValue, p.selectedTime);
        Assert.False(p.GetBoolProperty("SoundOff"));
        Assert.Null(p.GetStringProperty("SoundOff"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("True", false)]
    [InlineData("1", false)]
    public void BoolPropertiesReadOnlyTrueAsTrue(string? stored, bool expected)
    {
        // A null row leaves the property unset. Reading is case-sensitive, so "True" and "1" count
        // as false, and SetBoolProperty has to write lower case for its value to be read back.
        var p = new PlayerPersistable(0, "Ada", false, 0);
        if (stored != null) p.SetStringProperty("SoundOff", stored);
        Assert.Equal(expected, p.GetBoolProperty("SoundOff"));
        p.SetBoolProperty("SoundOff", !expected);
        Assert.Equal(!expected ? "true" : "false", p.GetStringProperty("SoundOff"));
    }

    /// <summary>
    /// The first-time level is the highest one reached exactly once, which need not be the stage's
    /// own level: with 3 silver and 1 bronze the stage is silver (1), but the first-time level is
    /// bronze (0).
    /// </summary>
    [Theory]
    // gold, silver, bronze counts -> stage medal level, first-time level, counted at
    [InlineData(2, 3, 0, 2, -1, 2)]
    [InlineData(1, 2, 0, 2, 2, 2)]
    [InlineData(0, 3, 1, 1, 0, 1)]
    [InlineData(0, 0, 1, 0, 0, 0)]
    [InlineData(0, 0, 0, -1, -1, -1)]
    public void AStageCountsOnceAtItsHighestMedal(int gold, int silver, int bronze, int level, int firstTime, int countedAt)
    {
        var s = Stages.Make(gold: gold, silver: silver, bronze: bronze);
        Assert.Equal(level, s.StageMedalLevel());
        Assert.Equal(firstTime, s.StageMedalLevelAchieved1Time());
        var c = new CategoryPersistable(0);
        c.SetStage(3, s);
        // A stage counts at its highest level alone, so one with both gold and silver adds nothing
        // to the silver count. An unknown level gives 0.
        for (var l = 0; l <= 2; l++) Assert.Equal(l == countedAt ? 1 : 0, c.NumStageMedals(l));
        Assert.Equal(0, c.NumStageMedals(7));
    }

    /// <summary>
    /// Looks strictly below the given level for the highest one with a count above zero. Gold is
    /// always 4 here, yet it is found only from level 9, since levels 0 to 2 never look at gold.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 0)]   // silver 0, bronze 1
    [InlineData(2, 1, 1, 1)]
    [InlineData(1, 5, 1, 0)]
    [InlineData(0, 1, 1, -1)]
    [InlineData(9, 1, 0, 2)]
    [InlineData(2, 0, 0, -1)]
    public void PreviousMedalLevelIsTheHighestReachedBelow(int level, int silver, int bronze, int expected)
    {
        var s = Stages.Make(gold: 4, silver: silver, bronze: bronze);
        Assert.Equal(expected, s.PreviousMedalLevel(level));
    }

    [Fact]
    public void StageMedalCountsMoveOnlyForTheThreeLevels()
    {
        var s = new StagePersistable();
        // Bronze is reached three times, silver twice and gold once; -1 and 3 are ignored without
        // an error.
        foreach (var l in new[] { 0, 0, 0, 1, 1, 2, -1, 3 }) s.StageMedalAchieved(l);
        Assert.Equal((3, 2, 1), (s.TimesAcheivedMedalLevel(0), s.TimesAcheivedMedalLevel(1), s.TimesAcheivedMedalLevel(2)));
        Assert.Equal(-1, s.TimesAcheivedMedalLevel(3));
        // The lookup goes from a count back to a level: 1 time finds gold, 2 silver, 3 bronze, and
        // 4 matches none.
        Assert.Equal([2, 1, 0, -1], new[] { 1, 2, 3, 4 }.Select(s.StageMedalLevelForTimesAchieved));
        s.ResetStageMedals();
        Assert.Equal(-1, s.StageMedalLevel());
    }

    [Theory]
    // stages with 3 best stars, one of them only silver?, -> bronze, silver, gold category medals
    [InlineData(25, false, true, true, true)]
    [InlineData(25, true, true, true, false)]
    [InlineData(24, false, false, false, false)]
    public void CategoryMedalsFollowCompletionStarsAndGold(int n, bool oneSilver, bool bronze, bool silver, bool gold)
    {
        // With oneSilver, stage 7 has silver as its best medal, which costs the category its gold
        // but not its stars. With 24 stages even bronze is missing, though each of them has 3
        // stars and gold.
        var c = Stages.Category(0, n, i => Stages.Make(bestStars: 3, gold: oneSilver && i == 7 ? 0 : 1, silver: 1));
        Assert.Equal((bronze, silver, gold), (c.MedalLevelAchieved(0), c.MedalLevelAchieved(1), c.MedalLevelAchieved(2)));
        // An unknown level is false for a category, whereas GameMedalAchieved treats level 5 like
        // gold.
        Assert.False(c.MedalLevelAchieved(5));
        Assert.Equal(bronze, c.CategoryCompleted());
    }

    [Fact]
    public void AllStarsNeedsSeventyFiveBestStarsNotTwentyFiveCompletions()
    {
        // One stage with 2 stars makes 2 + 24 * 3 = 74, one short of the 75 needed for silver.
        var c = Stages.Category(0, 25, i => Stages.Make(bestStars: i == 0 ? 2 : 3));
        Assert.True(c.MedalLevelAchieved(0));
        Assert.False(c.MedalLevelAchieved(1));
        c.stages[0].bestStars = 3;
        Assert.True(c.MedalLevelAchieved(1));
        var p = new PlayerPersistable(0, "Ada", false, 0);
        p.categories[2] = Stages.Category(2, 25, _ => Stages.Make(bestStars: 3));
        Assert.Equal(2, p.TotalEarnedMedals()); // bronze and silver of world 2; no gold stage medals
    }

    [Fact]
    public void GameMedalsLookAtEveryWorld()
    {
        var p = new PlayerPersistable(0, "Ada", false, 0);
        var worlds = DataManager.NumberOfCategories();
        // A single stage of the first world lacks gold, which is enough to withhold the game's
        // gold medal.
        for (var w = 0; w < worlds; w++)
            p.categories[w] = Stages.Category(w, 25, i => Stages.Make(bestStars: 3, gold: w == 0 && i == 0 ? 0 : 1, silver: 1));
        Assert.True(p.GameMedalAchieved(0));
        Assert.True(p.GameMedalAchieved(1));
        Assert.False(p.GameMedalAchieved(2));
        Assert.False(p.GameMedalAchieved(5));
        Assert.False(p.OnlyGoldMedals());
        p.categories[0].stages[0].stageGoldMedalAchievedTimes = 1;
        Assert.True(p.GameMedalAchieved(2));
        Assert.True(p.GameMedalAchieved(5));
        // Holds although each stage also has a silver count, because a stage is judged by its
        // highest medal.
        Assert.True(p.OnlyGoldMedals());
        Assert.False(p.NoStageMedals());
        Assert.True(p.MaxLevelReached());
        Assert.Equal(worlds * 25, p.TotalCompletedStages());
    }

    [Fact]
    public void EarnedMedalsAreRememberedByIdAndOnlyOnce()
    {
        var p = new PlayerPersistable(0, "Ada", false, 0);
        p.SetCategoryMedalEarned(1, 2);
        p.SetGameMedalEarned(0);
        // Category medals are stored as category * 10 + level, here 1 * 10 + 2 = 12, and game
        // medals as 1000 + level. The keys are sorted because a dictionary promises no order.
        Assert.Equal([12, 1000], p.earnedMedals.Keys.Order());
        Assert.True(p.CategoryMedalEarned(1, 2));
        Assert.False(p.CategoryMedalEarned(2, 1));
        Assert.True(p.GameMedalEarned(0));
        // Setting a medal twice throws, so callers must ask CategoryMedalEarned first.
        Assert.Throws<ArgumentException>(() => p.SetCategoryMedalEarned(1, 2));
        // An entry stored as false is not earned, yet EarnedMedals still includes it, as it counts
        // entries: 12, 1000 and 21 make 3.
        p.earnedMedals[21] = false;
        Assert.False(p.MedalEarnedForId(21));
        Assert.Equal(3, p.EarnedMedals());
        p.RemoveCategoryMeda(1, 2);
        p.RemoveGameMeda(0);
        Assert.Equal([21], p.earnedMedals.Keys);
    }

    [Fact]
    public void TotalsAndBeforeStageFigures()
    {
        var p = new PlayerPersistable(0, "Ada", false, 0);
        var first = Stages.Make(completed: 1, bestStars: 3, bestScore: 900);
        first.prevBestScore = 0;
        first.prevBestStars = 0;
        var again = Stages.Make(completed: 4, bestStars: 2, bestScore: 500);
        again.prevBestScore = 450;
        again.prevBestStars = 1;
        p.categories[0].SetStage(0, first);
        p.categories[1].SetStage(3, again);
        // A stored stage with no completions must not add to the completed count.
        p.categories[1].SetStage(4, Stages.Make(completed: 0, bestStars: 0, bestScore: 0));
        Assert.Equal((2, 1400, 5), (p.TotalCompletedStages(), p.TotalScore(), p.TotalStars()));
        // The first stage was completed once, so it is taken off the count of 2; the other had
        // earlier completions and stays in.
        Assert.Equal(1, p.CompletedStagesBeforeStage(first));
        Assert.Equal(2, p.CompletedStagesBeforeStage(again));
        // The stage's best score is swapped for its previous one: 1400 - 900 + 0 = 500, and for
        // the other stage 1400 - 500 + 450 = 1350. Stars work the same way within the category: 2
        // - 2 + 1 = 1.
        Assert.Equal(500, p.TotalScoreBeforePlayingStage(first));
        Assert.Equal(1350, p.TotalScoreBeforePlayingStage(again));
        Assert.Equal(1, p.categories[1].NumStarsBeforeStage(again));
    }

    [Fact]
    public void GetCategoryAppendsNumberedRecordsAndGetStageDoesNotStore()
    {
        var p = new PlayerPersistable { categories = [new CategoryPersistable(0)] };
        // Asking for category 3 also fills the gap with 1 and 2, so that a record's index matches
        // its number.
        var c = p.GetCategory(3);
        Assert.Equal([0, 1, 2, 3], p.categories.Select(x => x.categoryNumber));
        Assert.Same(c, p.GetCategory(3));
        // A missing stage comes back as a fresh record outside the category, so changes to it are
        // lost unless SetStage stores it. SetStage then keeps that same object, not a copy.
        var s = c.GetStage(4);
        Assert.Equal(0, s.completedTimes);
        Assert.Empty(c.stages);
        c.SetStage(4, s);
        Assert.Same(s, c.GetStage(4));
    }
}
