/*
 * Shows the player panel in a headless host and checks its layout, its totals and the timing of
 * its animations. A test first writes finished stages into the fixture's player, then calls Show,
 * and for an animated panel lets the host's time run on between checks. The animated tests also
 * set the current category and stage and pass a LastRound, because the panel needs to know which
 * stage was just played and what stood there before.
 */
namespace MathTrail.Tests.Characters;

using System.Globalization;
using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Tests.Ui;
using MathTrail.Texts;
using MathTrail.Ui;

public class PlayerInfoTests
{
    /// <summary>
    /// Owns the game state, the host and the player of one test. The field initializers run from
    /// top to bottom, so the player is created in the fresh state and not in one that another test
    /// left.
    /// </summary>
    sealed class PanelFixture : IDisposable
    {
        readonly GameState.Run run = GameState.Fresh();
        public readonly HeadlessHost Host = InfraHost.Create();
        public readonly PlayerPersistable Player = GameData.CreatePlayer("Ada", false, 0);
        public PlayerInfo Info = null!;

        /// <summary>
        /// The first step lets the new view settle on the canvas before Present fills it, and the
        /// second runs one frame of the result. An animated panel is therefore already one frame
        /// into its counts when this returns.
        /// </summary>
        public PlayerInfo Show(bool animated, LastRound? round = null)
        {
            var view = ViewUtils.ViewFromTemplatePath(PlayerTemplates.PLAYER_INFO)!;
            view.SetParent(Host.Canvas);
            Info = view.GetComponent<PlayerInfo>()!;
            Host.Step();
            Info.Present(animated, round);
            Host.Step();
            return Info;
        }

        public PlayerScores Scores => Info.playerScores;

        /// <summary>
        /// Index 0 is bronze, 1 silver and 2 gold. Symbol and count are reported apart because a
        /// player without medals sees a count with no symbol beside it.
        /// </summary>
        public IEnumerable<(bool symbol, bool count, string text)> Medals() =>
            Enumerable.Range(0, 3).Select(i => (Scores.medalSymbols[i].View.ActiveInHierarchy, Scores.medalsData[i].View.ActiveInHierarchy, Scores.medalsData[i].Value));

        /// <summary>
        /// Reverse order of creation: the host goes while the state it was running on is still
        /// there.
        /// </summary>
        public void Dispose()
        {
            Host.Dispose();
            run.Dispose();
        }
    }

    /// <summary>The upper and lower edge of the letters a text draws, on the canvas (y up).</summary>
    static (float top, float bottom) Ink(Text t)
    {
        // Lays the text out again at its drawn size and measures the glyphs, since the view's own
        // rectangle includes the empty room around them. The scale turns the text's units into
        // canvas units: a rectangle 40 high on the canvas for a RectSize.Y of 20 gives 2.
        var r = t.View.WorldRect;
        float scale = r.Height / t.View.RectSize.Y;
        var layout = TextLayoutEngine.Layout(t.PlainText, t.FontKey, t.DrawnFontSize, false, null, 1);
        // The block of lines is centred in the view's height: a layout 12 high in a view of 20
        // starts 4 below the upper edge.
        float blockTop = (t.View.RectSize.Y - layout.Height) / 2;
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var line in layout.Lines)
            foreach (var run in line.Runs)
            {
                run.Font.MeasureText(run.Text, out var b);
                top = MathF.Min(top, blockTop + line.Y + b.Top);
                bottom = MathF.Max(bottom, blockTop + line.Y + b.Bottom);
            }
        layout.Dispose();
        // The layout counts y downwards and the canvas upwards, so distances are subtracted from
        // r.Bottom, the larger y and thus the upper edge on the canvas.
        return (r.Bottom - top * scale, r.Bottom - bottom * scale);
    }

    [Fact]
    public void The_last_row_keeps_as_much_room_from_the_bottom_border_as_the_name_from_the_top()
    {
        using var f = new PanelFixture();
        f.Show(false);
        var card = f.Info.View.Find("Card")!.WorldRect;
        float above = card.Bottom - Ink(f.Info.playerNameText).top;
        var bar = f.Scores.levelBar.View.Find("Edge")!.WorldRect;
        // The last row holds the bar and its label, and either may reach further down; the lower
        // of the two sets the room that is left.
        float lowest = MathF.Min(bar.Top, Ink(f.Scores.levelBarLabel).bottom);
        float below = lowest - card.Top;
        Assert.True(MathF.Abs(below - above) <= 6, $"{above:0} above the name, {below:0} below the last row");
    }

    /// <summary>
    /// A stage finished once, whose best values equal those of the round. Tests that need a
    /// history, such as an earlier and lower best score, overwrite those fields afterwards.
    /// </summary>
    static StagePersistable Done(int stars, int score, int bronze = 0, int silver = 0, int gold = 0) => new()
    {
        stars = stars,
        bestStars = stars,
        score = score,
        bestScore = score,
        completedTimes = 1,
        stageBronzeMedalAchievedTimes = bronze,
        stageSilverMedalAchievedTimes = silver,
        stageGoldMedalAchievedTimes = gold,
    };

    [Fact]
    public void A_player_without_medals_sees_one_zero_and_no_medal_symbols()
    {
        using var f = new PanelFixture();
        f.Show(false);
        // The text of a hidden count is blanked before comparing, so whatever a hidden label still
        // holds does not matter.
        Assert.Equal(new[] { (false, true, "0"), (false, false, ""), (false, false, "") }, f.Medals().Select(m => (m.symbol, m.count, m.count ? m.text : "")));
        Assert.Equal($"0/{DataManager.TotalStars()}", f.Scores.totalStarsData.Value);
        Assert.False(f.Scores.levelBar.levelBar.View.Active);
    }

    [Fact]
    public void The_still_panel_shows_the_totals_the_level_and_the_bar()
    {
        using var f = new PanelFixture();
        // Gold on stages 0 and 1 and silver on stage 5 make two gold, one silver and no bronze.
        // Once there are other medals, the bronze place is hidden altogether instead of showing a
        // zero.
        for (int i = 0; i < 9; i++) f.Player.GetCategory(0).SetStage(i, Done(3, 60000, gold: i < 2 ? 1 : 0, silver: i == 5 ? 1 : 0));
        f.Show(false);
        Assert.Equal(Localizer.IntToLocalizedString(9 * 60000), f.Scores.totalScoreData.Value);
        Assert.Equal($"27/{DataManager.TotalStars()}", f.Scores.totalStarsData.Value);
        Assert.Equal(new[] { (false, false), (true, true), (true, true) }, f.Medals().Select(m => (m.symbol, m.count)));
        Assert.Equal(("1", "2"), (f.Scores.medalsData[1].Value, f.Scores.medalsData[2].Value));
        // 9 stages: level 2 (from 6), half way to level 3 (at 12).
        Assert.Equal(LevelManager.LevelName(2, false), f.Info.levelName.Value);
        Assert.Equal(2, f.Info.playerCharacter.shownLevel);
        Assert.Equal(0.5f * LevelBar.LEVEL_BAR_FILL_WIDTH, LevelBar.Width(f.Scores.levelBar.levelBar), 2);
    }

    [Fact]
    public void A_new_best_score_without_new_stars_counts_up_the_score_and_not_the_stars()
    {
        using var f = new PanelFixture();
        // This stage adds a fixed 3 stars and 60000 points, so the total score has to run from
        // 60000 + 50000 to 60000 + 70000.
        f.Player.GetCategory(0).SetStage(0, Done(3, 60000));
        // Three stars since an earlier round (raised from one back then); this round, with two, raised the score from 50000.
        var s = Done(2, 70000);
        (s.bestStars, s.prevBestStars, s.prevBestScore, s.completedTimes) = (3, 1, 50000, 4);
        f.Player.GetCategory(0).SetStage(1, s);
        GameManager.currentCategory = 0;
        GameManager.currentStageNumber = 1;
        // The stored stage already holds the best values after the round, so LastRound brings
        // those from before it. Their difference, 70000 - 50000, is counted up; the stars are 3
        // both times and stand still.
        f.Show(true, new LastRound(bestStarsBefore: 3, bestScoreBefore: 50000));
        // Best stars count, 3 + 3, from the first frame on. Starting from prevBestStars would show
        // 3 + 1 = 4, and using the stars of this round would show 5.
        Assert.Equal($"6/{DataManager.TotalStars()}", f.Scores.totalStarsData.Value);
        // A frame into its count from 110000 up to 130000.
        int shown = int.Parse(new string(f.Scores.totalScoreData.Value.Where(char.IsDigit).ToArray()), CultureInfo.InvariantCulture);
        Assert.InRange(shown, 110000, 112000);
        f.Host.Wait(1.6f);
        Assert.Equal($"6/{DataManager.TotalStars()}", f.Scores.totalStarsData.Value);
        Assert.Equal(Localizer.IntToLocalizedString(60000 + 70000), f.Scores.totalScoreData.Value);
    }

    [Fact]
    public void After_a_level_up_round_the_bar_fills_restarts_and_the_character_changes_at_three_and_a_half_seconds()
    {
        using var f = new PanelFixture();
        // Five finished stages are one short of the six that level 2 needs, so the stage added
        // next brings the level up.
        for (int i = 0; i < 5; i++) f.Player.GetCategory(0).SetStage(i, Done(2, 50000));
        // The sixth stage, done for the first time with a gold medal in this round.
        var s = Done(3, 70000, gold: 1);
        f.Player.GetCategory(0).SetStage(5, s);
        GameManager.currentCategory = 0;
        GameManager.currentStageNumber = 5;
        // The stored level stays at 1 although six finished stages already make level 2; the panel
        // has to start from the old level and arrive at the new one.
        f.Player.level = 1;
        f.Show(true, new LastRound(MedalLevels.MEDAL_LEVEL_GOLD));

        Assert.Equal(LevelManager.LevelName(1, false), f.Info.levelName.Value);
        Assert.Equal("0", f.Scores.medalsData[2].Value); // the new gold drops in later
        var bar = f.Scores.levelBar;
        f.Host.Wait(1.6f);
        Assert.Equal(LevelBar.LEVEL_BAR_FILL_WIDTH, LevelBar.Width(bar.levelBarIncrease), 1);
        Assert.Equal(Localizer.IntToLocalizedString(5 * 50000 + 70000), f.Scores.totalScoreData.Value);
        f.Host.Wait(1.6f);
        Assert.Equal("1", f.Scores.medalsData[2].Value);
        Assert.Equal(1, f.Info.playerCharacter.shownLevel);
        // With this, 1.6 + 1.6 + 0.5 = 3.7 s have been waited. The check at 3.2 s and those that
        // follow lie on either side of the change at 3.5 s.
        f.Host.Wait(0.5f);
        Assert.Equal(2, f.Info.playerCharacter.shownLevel);
        Assert.Equal(LevelManager.LevelName(2, false), f.Info.levelName.Value);
        // Started over at 3 s, the bar ends on the new level's share (0 of 6 stages to level 3).
        Assert.False(bar.levelBarIncrease.View.Active);
    }
}
