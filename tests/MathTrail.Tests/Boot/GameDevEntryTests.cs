/*
 * Checks how a development start chooses its round and how it refuses one. CheckGenerators and
 * Prepare answer with null when the round can start and with one line of text when it cannot;
 * FirstPlayableStage finds a stage when none is asked for. The first two tests open a fresh
 * GameState and register a generator for problem 961, so that the outcome hangs on which ids have
 * one.
 */
namespace MathTrail.Tests.Boot;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Problems.Engine;
using MathTrail.Screens.Game;

public class GameDevEntryTests
{
    /// <summary>
    /// Id 998 is listed twice but named once, in order of first appearance. A problem id other than
    /// 0 is checked in place of the stage's list, so 961 passes although the stage holds 998.
    /// </summary>
    [Theory]
    [InlineData(new[] { 961, 998, 999, 998 }, 0, "stage 7 lists problem ids 998, 999 without a generator yet")]
    [InlineData(new[] { 961 }, 0, null)]
    [InlineData(new[] { 998 }, 961, null)]
    [InlineData(new[] { 961 }, 999, "problem id 999 has no generator yet")]
    [InlineData(new int[0], 0, "stage 7 lists no problems")]
    public void A_round_without_generators_is_refused_in_one_line(int[] ids, int problemId, string? why)
    {
        using var _ = GameState.Fresh();
        ProblemFactory.Register(961, () => new MathTrail.Tests.Screens.Game.Problem_961());
        var stage = new StageData { Problems = ids.Select(id => new ProblemData { id = id }).ToList() };
        Assert.Equal(why, GameDevEntry.CheckGenerators(7, stage, problemId));
    }

    [Fact]
    public void A_round_by_problem_id_creates_the_first_player_and_points_at_the_stage()
    {
        using var _ = GameState.Fresh();
        ProblemFactory.Register(961, () => new MathTrail.Tests.Screens.Game.Problem_961());
        {
            Assert.Equal("there is no stage 0; the stages are 1 to " + DataManager.TotalStages(), GameDevEntry.Prepare(0, 961));
            Assert.Null(GameDevEntry.Prepare(27, 961));
            // Stage 27 counts from 1 through all worlds. Its index is 26, and with 25 stages per
            // world that gives category 26 / 25 = 1 and stage 26 % 25 = 1, both counted from zero.
            Assert.Equal((1, 1), (GameManager.currentCategory, GameManager.currentStageNumber));
            Assert.Equal(961, GameState.Current.dev.problemId);
            GameData.Unload();
            var player = GameData.Data().CurrentPlayer()!;
            Assert.Equal("Player", player.name);
            // The first look of the characters file: its index, and its sex.
            Assert.Equal((0, DataManager.Characters[0].Male), (player.characterType, player.isMale));
            Assert.Null(GameDevEntry.Prepare(1, 961));
            Assert.Single(GameData.Data().players); // an existing player is used
        }
    }

    [Fact]
    public void A_plain_start_plays_the_first_stage_whose_problems_all_have_generators()
    {
        int first = GameDevEntry.FirstPlayableStage();
        Assert.InRange(first, 1, DataManager.TotalStages());
        // Each stage before the found one must have a problem without a generator, which proves
        // that it is the first and not just a playable one.
        for (int g = 1; g <= first; g++)
        {
            var stage = DataManager.Categories[(g - 1) / GameDefs.NUM_STAGES_PER_WORLD].stages[(g - 1) % GameDefs.NUM_STAGES_PER_WORLD];
            bool playable = stage.Problems.All(p => ProblemFactory.IsRegistered(p.id));
            Assert.Equal(g == first, playable);
        }
    }
}
