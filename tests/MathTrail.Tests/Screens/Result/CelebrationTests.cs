/*
 * Plays whole rounds through RoundFixture and watches the Celebration object of the result screen
 * that follows. The two round tests first win or fail a round, then call OnResult, which runs the
 * host until the result screen is current and hands back its celebration, whose Playing flag they
 * poll. The last test needs no screen and checks only the keys that Celebration.Won returns.
 */
namespace MathTrail.Tests.Screens.Result;

using MathTrail.Platform.Core;
using MathTrail.Screens.Result;
using MathTrail.Sound;
using MathTrail.Tests.Screens.Game;
using MathTrail.Texts;

// A new best, a medal or a level gets its own moment on the result screen; a failed round stays quiet.
public class CelebrationTests
{
    /// <summary>
    /// Call it once the round's last answer is in: the test fails here if the result screen has not
    /// come within 8 seconds.
    /// </summary>
    static Celebration OnResult(RoundFixture f)
    {
        Assert.True(f.Host.RunUntil(() => Screens.Current == ResultController.SCREEN, 8f));
        return f.Host.Screen!.GetComponent<ResultController>()!.celebration!;
    }

    [Fact]
    public void A_first_finished_round_celebrates_its_new_best_with_stars_and_a_chime()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        for (int i = 0; i < 10; i++) f.AnswerRight();
        var c = OnResult(f);
        Assert.True(f.Host.RunUntil(() => c.Playing, Celebration.DELAY + 1f));
        f.Host.Wait(0.5f);
        Assert.True(c.banner.View.ActiveInHierarchy);
        Assert.Contains(Localizer.localize(Celebration.NEW_BEST_KEY), c.banner.Value);
        Assert.NotEmpty(c.burst.Children);
        Assert.True(SoundManager.instance!.celebrateSoundSource.IsPlaying);
        var dir = Path.Combine(Path.GetTempPath(), "mathtrail-shots", "result");
        Directory.CreateDirectory(dir);
        f.Host.Screenshot(Path.Combine(dir, "celebration.png"));
        // It passes: the banner goes and the stars are gone.
        Assert.True(f.Host.RunUntil(() => !c.Playing, Celebration.SHOWN + 1f));
        f.Host.Step(2);
        Assert.False(c.banner.View.ActiveInHierarchy);
        Assert.Empty(c.burst.Children);
    }

    [Fact]
    public void A_failed_round_shows_no_celebration()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        // The wrong choices are listed once, before any tap, by leaving out the correct index;
        // tapping three of them must end the round.
        var wrongs = Enumerable.Range(0, f.Current.choiceButtons.Count).Where(i => i != f.CorrectIndex).ToList();
        foreach (int w in wrongs.Take(3)) f.Host.Tap(f.Button(w));
        var c = OnResult(f);
        // The whole time is run through, past the start delay, so a celebration that comes late
        // fails the test too.
        Assert.False(f.Host.RunUntil(() => c.Playing || c.banner.View.ActiveInHierarchy, Celebration.DELAY + 1.5f));
        Assert.False(SoundManager.instance!.celebrateSoundSource.IsPlaying);
    }

    [Theory]
    [InlineData(false, false, false, new string[0])]
    [InlineData(true, true, false, new[] { Celebration.NEW_MEDAL_KEY, Celebration.NEW_BEST_KEY })]
    [InlineData(false, false, true, new[] { Celebration.NEW_LEVEL_KEY })]
    public void What_a_round_won_is_named_biggest_first(bool medal, bool best, bool level, string[] keys)
    {
        // The keys are compared in order, so a medal must come before a new best.
        Assert.Equal(keys, Celebration.Won(medal, best, level));
    }
}
