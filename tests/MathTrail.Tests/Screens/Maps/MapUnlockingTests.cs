namespace MathTrail.Tests.Screens.Maps;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Screens.Maps;

public class MapUnlockingTests
{
    [Theory]
    [InlineData(0, 0, true)]   // the first world is always open
    [InlineData(0, 1, false)]  // a new player sees only the first
    [InlineData(24, 1, false)] // 24 of 25 stages keep the next world shut
    [InlineData(25, 1, true)]  // the 25th opens it
    [InlineData(25, 2, false)] // one world at a time
    public void A_world_opens_when_every_stage_of_the_world_before_is_completed(int completedInFirstWorld, int world, bool open)
    {
        using var run = GameState.Fresh();
        var p = GameData.CreatePlayer("Tester", false, 1);
        MapFixture.Complete(p, 0, completedInFirstWorld);
        Assert.Equal(open, MapUnlocking.WorldIsUnlocked(p, world));
    }

    [Fact]
    public void A_grown_up_opens_every_world_for_one_child_and_its_stages_still_open_one_after_another()
    {
        using var run = GameState.Fresh();
        var p = GameData.CreatePlayer("Tester", false, 1);
        Assert.True(MapUnlocking.WorldIsUnlocked(p, 4, allWorldsOpen: true));
        Assert.False(MapUnlocking.WorldIsUnlocked(p, 4, allWorldsOpen: false));
        Assert.False(MapUnlocking.StageIsUnlocked(MapUnlocking.Stages(p, 4), 1));
        Assert.True(MapUnlocking.StageIsUnlocked(MapUnlocking.Stages(p, 4), 0));
    }

    // Best stars per stage from stage 0 on; -1 for a stage never played.
    [Theory]
    [InlineData(new int[0], 0, true)]
    [InlineData(new int[0], 1, false)]
    [InlineData(new[] { 0 }, 1, false)]      // only failed rounds: no star, the next stays shut
    [InlineData(new[] { 1 }, 1, true)]
    [InlineData(new[] { 1 }, 2, false)]
    [InlineData(new[] { 3, -1, 2 }, 3, true)] // an open stage follows the one before it, not the whole row
    [InlineData(new[] { 3, -1, 2 }, 2, false)]
    public void A_stage_opens_when_the_stage_before_has_a_star(int[] bestStars, int stage, bool open)
    {
        var records = new Dictionary<int, StagePersistable>();
        for (int n = 0; n < bestStars.Length; n++)
            if (bestStars[n] >= 0) records[n] = new StagePersistable { bestStars = bestStars[n], completedTimes = bestStars[n] > 0 ? 1 : 0 };
        using var run = GameState.Fresh();
        Assert.Equal(open, MapUnlocking.StageIsUnlocked(records, stage));
    }

    [Fact]
    public void The_debug_switch_opens_everything_only_in_a_development_build()
    {
        using var run = GameState.Fresh();
        var p = GameData.CreatePlayer("Tester", false, 1);
        Prefs.SetInt(MapUnlocking.DEBUG_CHAPTERS_UNLOCKED_PREF, 1);
        Assert.Equal(AppEnv.IsDevelopmentBuild, MapUnlocking.WorldIsUnlocked(p, 3));
        Assert.Equal(AppEnv.IsDevelopmentBuild, MapUnlocking.StageIsUnlocked(new Dictionary<int, StagePersistable>(), 7));
    }

    [Fact]
    public void Reading_the_locks_adds_no_records_to_the_save()
    {
        using var run = GameState.Fresh();
        var p = GameData.CreatePlayer("Tester", false, 1);
        int before = p.categories.Count;
        for (int w = 0; w < 5; w++) MapUnlocking.WorldIsUnlocked(p, w);
        MapUnlocking.Stages(p, 4);
        Assert.Equal(before, p.categories.Count);
    }
}
