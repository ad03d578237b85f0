/*
 * Checks the rules for drawing a round's problems and for storing its outcome on the stage, mostly
 * without playing. The drawing tests call GenerateProblems again and again under fixed seeds and
 * inspect the list it leaves on the game. The saving tests set score, errors and problem number
 * directly, call SaveProgress, and compare the stage's and round's stored values. Each test has
 * its own RoundFixture, so best scores and medals start from nothing.
 */
namespace MathTrail.Tests.Screens.Game;

using MathTrail.Data;
using MathTrail.Problems.Engine;
using MathTrail.Questions;

public class RoundRulesTests
{
    [Fact]
    public void A_three_type_stage_draws_each_type_3_or_4_times_and_never_twice_in_a_row()
    {
        using var f = new RoundFixture(false, 10, 961, 962, 963);
        for (int seed = 0; seed < 300; seed++)
        {
            // The seeded scope ends with each pass of the loop, so a failure depends only on its
            // own seed and not on the draws before it.
            using var _ = Rnd.Seeded(seed);
            f.Game.GenerateProblems();
            var types = f.Game.problems.Select(p => p.GetType().Name).ToList();
            Assert.Equal(10, types.Count);
            for (int i = 1; i < types.Count; i++) Assert.NotEqual(types[i - 1], types[i]);
            // Ten questions over three types can only be shared evenly as 3, 3 and 4.
            Assert.All(types.GroupBy(t => t), g => Assert.InRange(g.Count(), 3, 4));
        }
    }

    [Fact]
    public void A_problem_equal_to_the_one_before_is_drawn_again()
    {
        // The only type of this stage has twelve choice lists, so repeats come up often.
        using var f = new RoundFixture(false, 10, 963);
        f.Host.Step();
        for (int seed = 0; seed < 50; seed++)
        {
            using var _ = Rnd.Seeded(seed);
            f.Game.GenerateProblems();
            for (int i = 1; i < f.Game.problems.Count; i++) Assert.False(f.Game.problems[i].Equals(f.Game.problems[i - 1]));
        }
        // Problem_963 asks the same question text each time and differs only in its choices, so
        // there is nothing to fade between problems.
        Assert.True(f.Game.AllQuestionsEqual());
        Assert.Equal(ProblemVC.QuestionFading.NONE, f.Game.qFadeType);
    }

    [Fact]
    public void A_stage_of_several_types_fades_its_questions()
    {
        using var f = new RoundFixture(false, 10, 961, 963);
        f.Host.Step();
        // Two generators with different question texts are enough to make the questions unequal,
        // even though one of them never changes its own.
        Assert.False(f.Game.AllQuestionsEqual());
        Assert.Equal(ProblemVC.QuestionFading.ALL, f.Game.qFadeType);
    }

    [Theory]
    // Gold 60000, silver 50000, bronze 40000: a score equal to a threshold does not reach it.
    [InlineData(60001, 1, 0, 0)]
    [InlineData(60000, 0, 1, 0)]
    [InlineData(50000, 0, 0, 1)]
    [InlineData(40000, 0, 0, 0)]
    public void The_stage_medal_needs_a_score_above_its_threshold(int score, int gold, int silver, int bronze)
    {
        using var f = new RoundFixture();
        f.Game.score = score;
        // Ten is the stage's number of questions, so the game stands past its last problem and the
        // save counts as a completed round.
        f.Game.currentProblemNumber = 10;
        f.Game.SaveProgress(false);
        var s = f.Player.GetCategory(0).GetStage(0);
        // Only the highest medal reached is counted: 60001 adds a gold and no silver, and 60000
        // misses gold but is above 50000, so it adds a silver.
        Assert.Equal((gold, silver, bronze), (s.stageGoldMedalAchievedTimes, s.stageSilverMedalAchievedTimes, s.stageBronzeMedalAchievedTimes));
    }

    [Fact]
    public void A_better_round_raises_the_best_a_worse_one_leaves_it_and_each_keeps_the_best_before_it()
    {
        using var f = new RoundFixture();
        // Each error costs one of three stars, so these rounds earn 2, 3 and 1.
        f.FinishRounds((50000, 1), (70000, 0), (30000, 2));
        var s = f.Player.GetCategory(0).GetStage(0);
        // The stored "previous" best is the best before it was last raised, by the second round.
        Assert.Equal((1, 3, 2), (s.stars, s.bestStars, s.prevBestStars));
        Assert.Equal((30000, 70000, 50000), (s.score, s.bestScore, s.prevBestScore));
        Assert.Equal(3, s.completedTimes);
        Assert.Equal(3, f.Player.gameRounds.Count);
        // The result counts up from the best before the last round, held in memory: a worse round adds nothing.
        Assert.Equal((3, 70000), (f.Game.lastRound.bestStarsBefore, f.Game.lastRound.bestScoreBefore));
    }

    [Fact]
    public void A_cancelled_round_zeroes_the_stages_stars_and_score_and_changes_nothing_else()
    {
        using var f = new RoundFixture();
        f.FinishRounds((50000, 1), (70000, 0));
        var s = f.Player.GetCategory(0).GetStage(0);
        // A tuple copies the numbers, so it still holds the old values after the save changes the
        // same stage object.
        var before = (s.bestStars, s.prevBestStars, s.bestScore, s.prevBestScore, s.completedTimes, s.stageSilverMedalAchievedTimes, s.stageGoldMedalAchievedTimes);
        Assert.Equal((3, 2, 70000, 50000, 2), (before.bestStars, before.prevBestStars, before.bestScore, before.prevBestScore, before.completedTimes));
        f.Game.SaveProgress(true);
        // The last round had left 3 stars and 70000 here; cancelling clears these two and leaves
        // the bests alone.
        Assert.Equal((0, 0), (s.stars, s.score));
        Assert.Equal(before, (s.bestStars, s.prevBestStars, s.bestScore, s.prevBestScore, s.completedTimes, s.stageSilverMedalAchievedTimes, s.stageGoldMedalAchievedTimes));
        Assert.Equal(GameRoundResult.CANCELLED, f.LastRound.result);
    }

    [Fact]
    public void A_round_cancelled_in_the_count_down_stores_no_problems_and_leaves_the_stage_uncompleted()
    {
        using var f = new RoundFixture();
        // No problem has been shown yet, as the fixture does not wait for play, so there is none
        // to store with the round.
        f.Game.SaveProgress(true);
        var round = f.LastRound;
        Assert.Equal(GameRoundResult.CANCELLED, round.result);
        Assert.Empty(round.problems);
        Assert.False(f.Player.GetCategory(0).GetStage(0).IsCompleted());
    }
}
