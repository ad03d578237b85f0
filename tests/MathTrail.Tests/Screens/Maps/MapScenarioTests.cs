/*
 * Plays through the world map, the worlds and the stage dialog as a child would, on the fresh save
 * and host of MapFixture, whose time is moved on by Wait, Step and RunUntil. Progress needed at
 * the start is set in the fixture's callback, which runs before the first screen loads. The checks
 * cover the screen, the entry object it was opened with, and static state such as
 * GameManager.currentCategory and InteractionManager.NO_INTERACTION. Worlds and stages count from
 * 0 in code, while stage buttons count from 1.
 */
namespace MathTrail.Tests.Screens.Maps;

using System.Numerics;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Audio;
using MathTrail.Platform.Core;
using MathTrail.Platform.UI;
using MathTrail.Screens.Game;
using MathTrail.Screens.History;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Result;
using MathTrail.Sound;
using MathTrail.Tests.Ui;
using MathTrail.Texts;
using MathTrail.Ui;

public class MapScenarioTests
{
    internal static string WorldName(int category) => Localizer.localize(DataManager.Categories[category].Name);

    [Fact]
    public void A_child_plays_the_first_stage_from_the_world_map_and_walks_on_to_the_second()
    {
        using var f = new MapFixture();
        f.Shot("worldmap_new_player");
        f.Tap(WorldName(0));
        f.WaitFor(WorldController.SCREEN);
        f.Host.Wait(1f);
        Assert.False(f.StageButton(0).stageIsLocked);
        Assert.True(f.StageButton(1).stageIsLocked);
        f.Shot("world1_new_player");

        f.Tap("1");
        Assert.True(f.Host.RunUntil(() => f.Dialog.IsOpen, 1f));
        f.Host.Wait(0.6f);
        f.Shot("stage_dialog_new");
        Assert.Equal(GameManager.StageName(0, 0), f.Dialog.stageTitle.Value);
        Assert.Equal(Localizer.localize("_HIGH_SCORE"), f.Dialog.highScoreLabel.Value);
        Assert.Equal("0", f.Dialog.highScore.Value);
        Assert.Equal(Localizer.localize("_BRONZE_LEVEL"), f.Dialog.medalScoreLabel.Value);
        // The flag stays set as long as the stage dialog is open: it must survive the closing of
        // the medal scores on top and be cleared once the game screen has come.
        Assert.True(InteractionManager.NO_INTERACTION);

        // The medal scores open over the dialog and close back to it.
        f.Host.Tap(f.Dialog.medalsInfoButton.View);
        f.Host.Wait(0.6f);
        Assert.NotNull(f.Host.FindByText(Localizer.IntToLocalizedString(DataManager.Categories[0].stages[0].medalScore)));
        f.Tap(Localizer.localize("_OK"));
        f.Host.Step();
        Assert.True(f.Dialog.IsOpen);
        Assert.True(InteractionManager.NO_INTERACTION);

        f.Tap(Localizer.localize("_PLAY"));
        f.WaitFor(GameViewController.SCREEN);
        Assert.False(InteractionManager.NO_INTERACTION);
        f.AnswerAllRight();
        f.WaitFor(ResultController.SCREEN, 8f);
        f.Host.Wait(2.5f);
        f.Shot("result_after_stage_1");

        f.Tap(Localizer.localize("_NEXT"));
        f.WaitFor(WorldController.SCREEN);
        Assert.Equal(1, GameManager.currentStageNumber);
        Assert.Equal(new WorldEntry(MovePlayerMarker: true), Screens.Entry<WorldEntry>());
        Assert.False(f.StageButton(1).stageIsLocked);
        Assert.True(f.StageButton(2).stageIsLocked);
        Assert.Equal(3, f.StageButton(0).stars.Count(s => s.Sprite == StageButton.STAR));

        // The marker walks from stage 1 to stage 2; the dialog of stage 2 opens when it arrives.
        var world = f.World!;
        var from = world.world.MarkerPlace(0);
        var to = world.world.MarkerPlace(1);
        Assert.Equal(from, world.playerMarker.Place);
        // The walk is sampled twice. After 0.9 seconds the marker must be more than 1 unit from
        // both ends with the dialog closed; a second later, 1.9 in all, it must stand exactly on
        // stage 2 with the dialog open. A change to the walk's speed can break either check.
        f.Host.Wait(0.9f);
        var halfway = world.playerMarker.Place;
        Assert.True(Vector2.Distance(halfway, from) > 1 && Vector2.Distance(halfway, to) > 1, $"marker at {halfway}");
        Assert.False(f.Dialog.IsOpen);
        f.Host.Wait(1.0f);
        Assert.Equal(to, world.playerMarker.Place);
        Assert.True(f.Dialog.IsOpen);
        Assert.Equal(GameManager.StageName(0, 1), f.Dialog.stageTitle.Value);
        f.Shot("world1_after_next");
    }

    /// <summary>
    /// The grown-up's switch is kept in the profiles under the player's id, apart from the player's
    /// own record, and is saved before the map loads. It opens the world only: stage 0 can be
    /// played, stage 1 still waits for it.
    /// </summary>
    [Fact]
    public void A_child_whose_grown_up_opened_all_worlds_walks_into_the_fourth_world_and_its_first_stage()
    {
        using var f = new MapFixture(p =>
        {
            var profiles = MathTrail.Profiles.PlayerProfiles.Current;
            profiles.For(p.playerId).AllWorldsOpen = true;
            profiles.Save();
        }, WorldMapController.SCREEN);
        var map = f.Host.Screen!.GetComponent<WorldMapController>()!;
        Assert.True(map.WorldIsUnlocked(3));
        Assert.Equal(WorldName(3), map.worldButtons[3].worldName.Value);
        // The child scrolls up the trail to the fourth world and taps it.
        map.ScrollToWorldPosition(map.ButtonPosition(3));
        f.Host.Wait(0.2f);
        f.Tap(WorldName(3));
        f.WaitFor(WorldController.SCREEN);
        Assert.Equal(3, GameManager.currentCategory);
        var world = f.Host.Screen!.GetComponent<WorldController>()!;
        Assert.True(world.StageIsUnlocked(0));
        Assert.False(world.StageIsUnlocked(1));
        // Nothing of it reaches the save file.
        Assert.False(f.Player.categories.Count > 3 && f.Player.categories[3].stages.Count > 0);
    }

    /// <summary>
    /// Starts one stage short: indexes 0 to 23 of the first world are done and the player stands at
    /// index 24, the button "25". The second world is therefore shut until the round played here is
    /// completed.
    /// </summary>
    [Fact]
    public void Finishing_the_last_stage_of_a_world_opens_the_next_world_on_the_world_map()
    {
        using var f = new MapFixture(p =>
        {
            MapFixture.Complete(p, 0, 24);
            MapFixture.At(p, 0, 24);
        }, WorldMapController.SCREEN);
        Assert.True(f.Host.Screen!.GetComponent<WorldMapController>()!.WorldIsUnlocked(0));
        Assert.False(f.Host.Screen!.GetComponent<WorldMapController>()!.WorldIsUnlocked(1));
        f.Tap(WorldName(0));
        f.WaitFor(WorldController.SCREEN);
        f.Host.Wait(1f);
        f.Tap("25");
        Assert.True(f.Host.RunUntil(() => f.Dialog.IsOpen, 1f));
        f.Host.Wait(0.6f);
        f.Tap(Localizer.localize("_PLAY"));
        f.WaitFor(GameViewController.SCREEN);
        f.AnswerAllRight();
        f.WaitFor(ResultController.SCREEN, 8f);
        // Completing the world with every star announces the new level, then the world's bronze and silver medals.
        var headers = f.ConfirmAnnouncements();
        Assert.Equal(new[]
        {
            LevelManager.LevelName(2, false), MedalManager.TitleForCategoryMedal(0, 0), MedalManager.TitleForCategoryMedal(0, 1),
        }, headers);
        f.Tap(Localizer.localize("_NEXT"));

        f.WaitFor(WorldMapController.SCREEN);
        var map = f.Host.Screen!.GetComponent<WorldMapController>()!;
        Assert.Equal((1, -1), (GameManager.currentCategory, GameManager.currentStageNumber));
        Assert.Equal(0, f.Player.currentStage[0]);
        Assert.Equal(new WorldMapEntry(ScrollToNextWorldAnimated: true), Screens.Entry<WorldMapEntry>());
        Assert.True(map.WorldIsUnlocked(1));
        Assert.Equal(WorldName(1), map.worldButtons[1].worldName.Value);
        // The map glides up from the finished world to the new one.
        float start = map.scrollPanel.Offset.Y;
        f.Host.Wait(1.3f);
        Assert.True(map.scrollPanel.Offset.Y < start, $"scrolled from {start} to {map.scrollPanel.Offset.Y}");
        Assert.Equal(WorldController.ScrollOffsetFor(map.scrollPanel, map.ButtonPosition(1)), map.scrollPanel.Offset);
        f.Shot("worldmap_world2_open");

        f.Tap(WorldName(1));
        f.WaitFor(WorldController.SCREEN);
        Assert.Equal(new WorldEntry(PlayWorldSpecificMusic: true), Screens.Entry<WorldEntry>());
        var sound = SoundManager.instance!;
        Assert.True(sound.worldSpecificSource.IsPlaying);
        Assert.Equal(AudioSystem.LoadClip(SoundManager.WORLD_MUSIC_KEY_PREFIX + "2"), sound.worldSpecificSource.Clip);
        Assert.False(f.StageButton(0).stageIsLocked);
        // Stage numbers run on across worlds: the first world has 25 stages, so index 0 of the
        // second reads 26.
        Assert.Equal("26", f.StageButton(0).numberLabel.Value);
        f.Host.Wait(1f);
        f.Shot("world2_first_visit");
    }

    /// <summary>
    /// Both locks are tried in turn on a new save, where only the first world and its first stage
    /// are open. A refused tap must leave the screen as it was and bring up a message; the one on
    /// the world map is confirmed before the map is used again.
    /// </summary>
    [Fact]
    public void A_locked_world_and_a_locked_stage_say_so_and_open_nothing()
    {
        using var f = new MapFixture();
        f.Tap(WorldButtonText(f, 1));
        f.Host.Wait(0.6f);
        Assert.Equal(WorldMapController.SCREEN, f.Current);
        Assert.NotNull(f.Host.FindByText(Localizer.localize("_COMPLETE_WORLDS_TO_UNLOCK")));
        f.Shot("worldmap_locked_dialog");
        f.Tap(Localizer.localize("_OK"));
        f.Host.Step();
        Assert.False(InteractionManager.NO_INTERACTION);

        f.Tap(WorldName(0));
        f.WaitFor(WorldController.SCREEN);
        f.Host.Wait(0.6f);
        f.Host.Tap(f.StageButton(1).View);
        f.Host.Wait(0.6f);
        Assert.False(f.Dialog.IsOpen);
        Assert.NotNull(f.Host.FindByText(Localizer.localize("_COMPLETE_STAGES_TO_UNLOCK")));
    }

    /// <summary>
    /// Offset.Y is 0 at the top of the trail and ScrollRange.Y at its foot, so rolling away, a
    /// positive amount, makes it smaller. Sixty notches must reach the end, and the offset must
    /// stop there instead of running past.
    /// </summary>
    [Theory]
    [InlineData(WorldMapController.SCREEN)]
    [InlineData(WorldController.SCREEN)]
    public void A_child_rolls_the_wheel_up_the_map_and_back_down(string screen)
    {
        using var f = new MapFixture(screen: screen);
        f.Host.Wait(1f);
        var panel = f.Host.Screen!.GetComponentInChildren<ScrollView>()!;
        var start = panel.Offset.Y;
        Assert.True(start > 0, "a new player's map opens at its foot, with more of the trail above");
        var middle = panel.View.WorldCenter;

        f.Host.Scroll(middle, 1); // rolled away: up the trail
        f.Host.Wait(0.3f);
        Assert.True(panel.Offset.Y < start - 1, $"rolled away, the map stayed at {panel.Offset.Y}");
        for (int i = 0; i < 60; i++) f.Host.Scroll(middle, 1);
        Assert.Equal(0, panel.Offset.Y, 1);

        for (int i = 0; i < 60; i++) f.Host.Scroll(middle, -1); // towards the child: back to the foot
        f.Host.Wait(0.3f);
        Assert.Equal(panel.ScrollRange.Y, panel.Offset.Y, 1);
    }

    /// <summary>
    /// Gives six cases: the world map once, then the world screen for each of categories 0 to 4.
    /// </summary>
    public static TheoryData<string, int> MapTops()
    {
        var d = new TheoryData<string, int> { { WorldMapController.SCREEN, 0 } };
        for (int c = 0; c < 5; c++) d.Add(WorldController.SCREEN, c);
        return d;
    }

    // At the top and at the foot of the trail, no button and no world's card is drawn under the header:
    // what scrolls up is cut at the header's lower edge.
    [Theory]
    [MemberData(nameof(MapTops))]
    public void At_either_end_of_the_map_nothing_is_drawn_under_the_header(string screen, int category)
    {
        using var f = new MapFixture(screen: screen, category: category);
        f.Host.Wait(1f);
        var panel = f.Host.Screen!.GetComponentInChildren<ScrollView>()!;
        var bar = f.Host.FindByName("TopBar")!;
        var things = screen == WorldMapController.SCREEN
            ? f.Host.Screen!.GetComponentsInChildren<WorldButton>().SelectMany(b => new[] { b.View, b.View.Find("NamePlate")! }).ToList()
            : f.World!.world.stageButtons.Select(b => b.View).ToList();
        foreach (var offset in new[] { 0, panel.ScrollRange.Y })
        {
            panel.SetOffset(new Vector2(0, offset));
            f.Host.Step();
            // World Y grows upwards, so an SKRect's Top, its smaller Y, is the edge lower on the
            // screen. The smallest Top among the visible header parts is thus the header's lower
            // edge.
            float headerBottom = bar.Children.Where(v => v.ActiveInHierarchy).Min(v => v.WorldRect.Top);
            foreach (var v in things)
            {
                var clip = ClippedBy(v);
                var drawn = SkiaSharp.SKRect.Intersect(v.WorldRect, clip);
                if (drawn.IsEmpty) continue;
                // Bottom is the larger Y, the upper edge of what is drawn. With the header's edge
                // at 700 and a button from 680 to 740, a clip ending at 700 leaves 680 to 700 and
                // passes; without that clip the message would report 40. Half a unit of overlap is
                // tolerated.
                Assert.True(drawn.Bottom <= headerBottom + 0.5f, $"at {offset:0}: {v.Name} drawn {drawn.Bottom - headerBottom:0} up under the header");
            }
        }
    }

    // What the clipping views above a view let be drawn of it.
    static SkiaSharp.SKRect ClippedBy(View v)
    {
        // Starts practically without limits, so a view with no clipping parent keeps its whole
        // rectangle. The walk begins at the parent, as ClipChildren cuts a view's children and not
        // the view itself. Each clip can only narrow the result: 0 to 700 and then 100 to 900
        // leave 100 to 700.
        var r = new SkiaSharp.SKRect(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
        for (var p = v.Parent; p != null; p = p.Parent)
            if (p.ClipChildren) r = SkiaSharp.SKRect.Intersect(r, p.WorldRect);
        return r;
    }

    // Locked worlds all read "???"; the second one is the lowest of them on the map.
    static string WorldButtonText(MapFixture f, int n)
    {
        // Works only for a world that is still locked, as the check fails on an open one. The map
        // is scrolled to the button first, because the text returned does not tell one locked
        // world from another.
        var map = f.Host.Screen!.GetComponent<WorldMapController>()!;
        map.ScrollToWorldPosition(map.ButtonPosition(n));
        f.Host.Step();
        Assert.Equal(WorldButton.LOCKED_NAME, map.worldButtons[n].worldName.Value);
        return WorldButton.LOCKED_NAME;
    }

    /// <summary>
    /// Completing 25 stages opens the second world, which the last part needs. The world is left
    /// twice with a stage dialog open: going to the example must bring that dialog back, while
    /// going to the map must not carry it into another world.
    /// </summary>
    [Fact]
    public void The_stage_dialog_reopens_after_the_example_and_closes_when_the_map_is_left_another_way()
    {
        using var f = new MapFixture(p => MapFixture.Complete(p, 0, 25), WorldMapController.SCREEN);
        // Until the answer screens exist, a plain screen with a way back stands in for the example.
        if (!MathTrail.Platform.Core.Screens.IsRegistered(StageMessage.ANSWER_DETAIL_SCREEN))
            InfraHost.RegisterScreen(StageMessage.ANSWER_DETAIL_SCREEN, root => root.AddChild(new View("Back")).AddComponent<BackButton>());
        f.Tap(WorldName(0));
        f.WaitFor(WorldController.SCREEN);
        f.Host.Wait(0.6f);
        f.Tap("3");
        f.Host.Wait(0.6f);
        // Kept for the return: the entry must carry this same offset along with index 2, the stage
        // labelled "3", and the panel must be put back to it.
        var scrolled = f.World!.scrollPanel.Offset;
        Assert.Equal(GameManager.StageName(0, 2), f.Dialog.stageTitle.Value);
        f.Tap(Localizer.localize("_SHOW_EXAMPLE"));
        f.WaitFor(StageMessage.ANSWER_DETAIL_SCREEN);
        Assert.Equal(AnswerDetailEntry.Example(DataManager.Categories[0].stages[2].Problems[0].id), Screens.Entry<AnswerDetailEntry>());

        f.Host.PressKey(Key.Escape);
        f.WaitFor(WorldController.SCREEN);
        f.Host.Step();
        Assert.Equal(new WorldEntry(OpenStage: 2, ScrollOffset: scrolled), Screens.Entry<WorldEntry>());
        Assert.True(f.Dialog.IsOpen);
        Assert.Equal(GameManager.StageName(0, 2), f.Dialog.stageTitle.Value);
        Assert.Equal(scrolled, f.World!.scrollPanel.Offset);
        Assert.Equal(Vector2.One, f.World.playerMarker.View.LocalScale); // no pop-in behind the dialog

        // The back key closes the dialog first; the screen's own back button with the dialog open
        // (the way out that stays) leaves it closed for the next world.
        f.Host.PressKey(Key.Escape);
        f.Host.Step();
        Assert.False(f.Dialog.IsOpen);
        Assert.False(InteractionManager.NO_INTERACTION);
        f.Tap("3");
        Assert.True(f.Host.RunUntil(() => f.Dialog.IsOpen, 1f));
        // The handler is called directly, so the check does not depend on whether the open dialog
        // lets a tap through.
        f.Host.FindByName("BackButton")!.GetComponent<BackButton>()!.BackButtonPushed();
        f.WaitFor(WorldMapController.SCREEN);
        // The flag is static and outlives the screen, so leaving with the dialog open must clear
        // it too.
        Assert.False(InteractionManager.NO_INTERACTION);
        f.Tap(WorldName(1));
        f.WaitFor(WorldController.SCREEN);
        f.Host.Wait(0.5f);
        Assert.False(f.Dialog.IsOpen);
    }

    [Fact]
    public void A_stage_whose_problems_cannot_all_be_made_is_shown_as_not_ready()
    {
        using var f = new MapFixture(screen: WorldController.SCREEN);
        // Replaced after the world has loaded and before the tap, so the dialog meets this data
        // when it opens. The fixture registers a factory for problem 961, not for 999.
        GameState.Current.dev.stage = new StageData { Problems = [new ProblemData { id = 999 }] };
        f.Tap("1");
        Assert.True(f.Host.RunUntil(() => f.Dialog.IsOpen, 1f));
        f.Host.Wait(0.6f);
        f.Shot("stage_dialog_not_ready");
        Assert.False(f.Dialog.playButton.View.ActiveInHierarchy);
        Assert.NotNull(f.Host.FindByText(Localizer.localize("_STAGE_NOT_READY")));
        // The button is hidden, so its handler is called directly to check that it starts no
        // round; the half second gives a screen change time to show.
        f.Dialog.PlayPushed();
        f.Host.Wait(0.5f);
        Assert.Equal(WorldController.SCREEN, f.Current);
    }
}
