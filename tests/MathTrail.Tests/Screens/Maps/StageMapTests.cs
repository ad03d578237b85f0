/*
 * Opens the stage maps in a headless game and checks where stages, marker and scrolling end up on
 * screen. Each test builds a MapFixture, which takes a callback that prepares the player's
 * progress and then the screen to open. The test then waits for the map to settle before reading
 * rectangles, sprites and labels from the live views. Expected stage kinds come from DataManager,
 * so the drawn buttons are compared with the game's own content. The last test goes one step
 * further and taps a stage to read its dialog.
 */
namespace MathTrail.Tests.Screens.Maps;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Screens.Maps;
using MathTrail.Texts;

public class StageMapTests
{
    /// <summary>
    /// Pairs each of the five worlds with a new and a fully played save, which makes ten cases.
    /// </summary>
    public static TheoryData<int, bool> Worlds()
    {
        var d = new TheoryData<int, bool>();
        for (int c = 0; c < 5; c++)
        {
            d.Add(c, false);
            d.Add(c, true);
        }
        return d;
    }

    // On every stage of every world the player's marker stands clear of the other stage buttons, tight bends too.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_marker_never_covers_a_neighbouring_stage_button(int category)
    {
        using var f = new MapFixture(screen: WorldController.SCREEN, category: category);
        f.Host.Wait(2f); // the marker has popped up to its own size
        var world = f.World!.world;
        var marker = f.World!.playerMarker;
        for (int n = 0; n < world.stageButtons.Count; n++)
        {
            // The marker is placed by hand on one stage after another, so no progress has to be
            // played for it; the step after it lets the new place reach WorldRect.
            marker.Place = world.MarkerPlace(n);
            f.Host.Step();
            var m = marker.View.WorldRect;
            // Half a unit of slack absorbs rounding at the map's left and right borders.
            Assert.True(m.Left >= world.View.WorldRect.Left - 0.5f && m.Right <= world.View.WorldRect.Right + 0.5f, $"stage {n + 1}: the marker leaves the map");
            for (int i = 0; i < world.stageButtons.Count; i++)
            {
                if (i == n) continue;
                var b = world.stageButtons[i].View.WorldRect;
                var overlap = SkiaSharp.SKRect.Intersect(m, b);
                Assert.True(overlap.IsEmpty, $"world {category + 1}, stage {n + 1}: the marker covers stage {i + 1}");
            }
        }
    }

    // Every world, for a player at its start and for one who has played it all: the stages stand on
    // the drawn path inside the scenery, mixes and the final stage are marked, records show.
    [Theory]
    [MemberData(nameof(Worlds))]
    public void Each_world_shows_its_25_stages_on_its_path(int category, bool advanced)
    {
        using var f = new MapFixture(p =>
        {
            // All five worlds get the same progress, so a late world is also tested as a new
            // player would see it, with only its first stage open.
            for (int c = 0; c < 5; c++) MapFixture.Complete(p, c, advanced ? 25 : 0, stars: 2);
            if (advanced)
            {
                // Stage index 3 gets the one gold medal here, and the check after the loop looks
                // at that same button.
                p.GetCategory(category).GetStage(3).stageGoldMedalAchievedTimes = 1;
                MapFixture.At(p, category, 24);
            }
        }, WorldController.SCREEN, category);
        f.Host.Wait(1f);
        f.Shot($"world{category + 1}_{(advanced ? "advanced" : "new")}");

        var world = f.World!.world;
        var backdrop = world.View.RectSize;
        var content = DataManager.Categories[category].stages;
        Assert.Equal(25, world.stageButtons.Count);
        for (int n = 0; n < 25; n++)
        {
            var b = world.stageButtons[n];
            var p = world.StagePosition(n);
            Assert.InRange(p.X, 0, backdrop.X);
            Assert.InRange(p.Y, 0, backdrop.Y);
            int kind = content[n].mathCategory;
            bool open = advanced || n == 0;
            Assert.Equal(!open, b.stageIsLocked);
            // Being locked is decided before the kind: a locked small mix looks like any other
            // locked stage, and only the final mix keeps a big button of its own.
            string expected = !open
                ? kind == GameDefs.CATEGORY_FINAL_MIX ? StageButton.STAGE_BIG_UNKNOWN : StageButton.STAGE_UNKNOWN
                : kind == GameDefs.CATEGORY_FINAL_MIX ? StageButton.STAGE_BIG_MIX
                : kind == GameDefs.CATEGORY_SMALL_MIX ? StageButton.STAGE_MIX : StageButton.STAGE;
            Assert.Equal(expected, b.buttonImg.Sprite);
            // Numbers run on through the worlds: world index 1, stage index 5 gives 1 * 25 + 5 + 1
            // = 31.
            if (open) Assert.Equal((category * 25 + n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), b.numberLabel.Value);
            Assert.Equal(advanced, b.starsContainer.Active);
            if (advanced) Assert.Equal(2, b.stars.Count(s => s.Sprite == StageButton.STAR));
        }
        Assert.Equal(GameDefs.CATEGORY_FINAL_MIX, content[24].mathCategory);
        if (advanced) Assert.True(world.stageButtons[3].medalLevelImgs[MedalLevels.MEDAL_LEVEL_GOLD].View.Active);
        // The marker stands at the player's stage, and the map is scrolled to show it.
        var marker = f.World.playerMarker.View.WorldRect;
        // Only the marker's centre has to lie in the scroll panel, so its edges may be cut off.
        Assert.True(f.World.scrollPanel.View.WorldRect.Contains(marker.MidX, marker.MidY));
    }

    [Fact]
    public void A_small_mix_names_the_five_stages_it_mixes()
    {
        // World index 1 has its first five stages done and the player at index 5, the mix. Its
        // button reads 31, and the five stages before it are 26 to 30, the numbers expected in the
        // description.
        using var f = new MapFixture(p =>
        {
            MapFixture.Complete(p, 0, 25);
            MapFixture.Complete(p, 1, 5);
            MapFixture.At(p, 1, 5);
        }, WorldController.SCREEN, category: 1);
        f.Host.Wait(0.6f);
        f.Tap("31");
        Assert.True(f.Host.RunUntil(() => f.Dialog.IsOpen, 1f));
        Assert.Equal(GameDefs.CATEGORY_SMALL_MIX, DataManager.Categories[1].stages[5].mathCategory);
        Assert.Equal(string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_STAGE_DESCRIPTION_SMALL_MIX"), 26, 30), f.Dialog.description.Value);
    }
}
