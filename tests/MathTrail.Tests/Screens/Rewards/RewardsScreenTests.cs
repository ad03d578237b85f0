/*
 * Drives the rewards menu, the levels list and the medals list as a player would, through taps and
 * keys on a headless host held by MenuFixture. Each list test first writes progress into the
 * fixture's player, then opens the screen and compares its rows with what LevelManager or
 * MedalManager says. Rows are found by position, so the tests also pin the order of both lists.
 * Dialogs are given their pop-in time before they are read and are closed again before the next
 * row is tapped.
 */
namespace MathTrail.Tests.Screens.Rewards;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Medals;
using MathTrail.Platform.Core;
using MathTrail.Screens.History;
using MathTrail.Screens.Rewards;
using MathTrail.Screens.Start;
using MathTrail.Texts;
using MathTrail.Ui;

public class RewardsScreenTests
{
    /// <summary>
    /// Formats with the localizer's own culture, so that numbers in the expected text are written
    /// by that culture's rules and not by those of the machine running the test.
    /// </summary>
    static string Format(string key, params object[] args) => string.Format(Localizer.SystemCultureInfo(), Localizer.localize(key), args);

    /// <summary>
    /// Expects one dialog with an OK button to be up. The flag must be down afterwards, since a
    /// list that still refused input would make the next tap of the test miss.
    /// </summary>
    static void CloseDialog(MenuFixture f)
    {
        f.Host.Tap(f.Host.FindButtonByText(Localizer.localize("_OK"))!);
        Assert.False(InteractionManager.NO_INTERACTION);
    }

    [Fact]
    public void The_rewards_menu_leads_to_the_levels_and_to_the_medals_and_back()
    {
        using var f = new MenuFixture();
        f.Open(RewardsController.SCREEN);
        f.Shot("rewards");
        Assert.Contains(Localizer.localize("_REWARDS"), f.Host.VisibleTexts());
        f.TapAndWaitFor(Localizer.localize("_LEVELS"), LevelsController.SCREEN);
        f.Host.PressKey(Key.Escape);
        Assert.True(f.Host.RunUntil(() => Screens.Current == RewardsController.SCREEN, 2f));
        // Screens.Current can name the new screen while the fade still runs, so the fade gets its
        // full length and a little more before the next tap.
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
        f.TapAndWaitFor(Localizer.localize("_ACHIEVEMENTS"), MedalsController.SCREEN);
        f.Host.Tap(f.Host.FindByName("BackButton")!);
        Assert.True(f.Host.RunUntil(() => Screens.Current == RewardsController.SCREEN, 2f));
    }

    [Fact]
    public void The_start_screen_opens_the_history_and_the_rewards_from_its_round_buttons()
    {
        using var f = new MenuFixture();
        f.Open(StartController.SCREEN);
        // The round buttons are found by view name, which is the target screen's name followed by
        // "Button"; renaming either one breaks this lookup.
        f.Host.Tap(f.Host.FindByName(GameRoundsController.SCREEN + "Button")!);
        Assert.True(f.Host.RunUntil(() => Screens.Current == GameRoundsController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
        // The player is new and has played no round, so the history shows its empty text.
        Assert.Contains(Localizer.localize("_NO_GAMES"), f.Host.VisibleTexts());
        f.Host.PressKey(Key.Escape);
        Assert.True(f.Host.RunUntil(() => Screens.Current == StartController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
        f.Host.Tap(f.Host.FindByName(RewardsController.SCREEN + "Button")!);
        Assert.True(f.Host.RunUntil(() => Screens.Current == RewardsController.SCREEN, 2f));
    }

    /// <summary>
    /// The cases cover both ends and the middle: no stage completed is already level 1, 30 stages
    /// give level 4, and 125 give level 12, the last row. The two values of isMale cover both sets
    /// of level names.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(30, 4, false)]
    [InlineData(125, 12, true)]
    public void The_levels_list_names_and_dresses_the_levels_earned_and_hides_the_later_ones(int completed, int reached, bool isMale)
    {
        using var f = new MenuFixture(isMale);
        f.CompleteStages(completed);
        f.Open(LevelsController.SCREEN);
        f.Shot($"levels_{completed}");

        Assert.Contains(Format("_NUM_OF_NUM_LEVELS", reached, 12), f.Host.VisibleTexts());
        var rows = f.Host.Screen!.GetComponentsInChildren<LevelCell>();
        Assert.Equal(12, rows.Count);
        for (int n = 1; n <= 12; n++)
        {
            // Rows come in level order from index 0, so level n is at n - 1. With 30 stages
            // completed, rows 0 to 3 show name and character, while rows 4 to 11 show "???" and
            // the unknown mark.
            var row = rows[n - 1];
            bool known = n <= reached;
            Assert.Equal(known ? LevelManager.LevelName(n, isMale) : "???", row.levelName.Value);
            Assert.Equal(known, row.character.View.ActiveInHierarchy);
            // The level of the character is compared only for reached rows, because in the others
            // the character is hidden.
            if (known) Assert.Equal(n, row.character.shownLevel);
            Assert.Equal(!known, row.unknownLevel.View.Active);
            // The number of stages stands on later rows too, reached or not; only level 1 leaves
            // it blank.
            Assert.Equal(n == 1 ? "" : Format("_N_STAGES", LevelManager.StagesForLevel(n)), row.numStagesLabel.Value);
        }
    }

    [Fact]
    public void Tapping_a_level_explains_it_the_reached_one_with_its_name_the_later_one_with_the_stages_to_go()
    {
        using var f = new MenuFixture(isMale: false);
        // 14 lies between the 12 stages that bring level 3 and the 25 that bring level 4, so
        // rows[2] is the last level reached and rows[3] the first one still ahead.
        f.CompleteStages(14);
        f.Open(LevelsController.SCREEN);
        var rows = f.Host.Screen!.GetComponentsInChildren<LevelCell>();

        f.Host.Tap(rows[0].View);
        f.Host.Wait(Message.POP_IN_DURATION);
        Assert.Contains(Localizer.localize("_LEVEL_1_FEMALE_NAME"), f.Host.VisibleTexts());
        Assert.Contains(Localizer.localize("_START_THE_ADVENTURE_AS_FARMER_FEMALE"), f.Host.VisibleTexts());
        CloseDialog(f);

        f.Host.Tap(rows[2].View);
        f.Host.Wait(Message.POP_IN_DURATION);
        f.Shot("levels_dialog_reached");
        var name = LevelManager.LevelName(3, false);
        Assert.Contains(Format("_COMPLETED_STAGE_BECOME_LEVEL_SHORT", 12, name), f.Host.VisibleTexts());
        Assert.Equal(2, f.Host.VisibleTexts().Count(t => t == name)); // the row and the dialog's header
        Assert.Equal(3, f.Host.Screen!.GetComponentInChildren<Message>()!.content!.GetComponentInChildren<PlayerCharacter>()!.shownLevel);
        CloseDialog(f);

        f.Host.Tap(rows[3].View);
        f.Host.Wait(Message.POP_IN_DURATION);
        f.Shot("levels_dialog_unreached");
        Assert.Contains(Format("_COMPLETE_STAGE_N_TO_REACH_LEVEL", 25), f.Host.VisibleTexts());
        // A level still ahead must not give its character away, so the dialog's content holds no
        // PlayerCharacter at all.
        Assert.Null(f.Host.Screen!.GetComponentInChildren<Message>()!.content!.GetComponentInChildren<PlayerCharacter>());
        CloseDialog(f);
    }

    [Fact]
    public void The_medals_list_shows_every_medal_earned_ones_in_colour_and_counts_the_announced_ones()
    {
        using var f = new MenuFixture();
        // World 1 all done with three stars and gold everywhere, world 2 all done with two stars.
        f.CompleteStages(25, stars: 3, gold: true);
        // Stages are written straight into category 1, the second world, since category indexes
        // start at 0.
        for (int s = 0; s < 25; s++)
            f.Player.GetCategory(1).SetStage(s, new StagePersistable { stars = 2, bestStars = 2, completedTimes = 1 });
        // The medals are marked as earned by hand: three levels for category 0 and one for
        // category 1. These four make up the "4 of 18" expected below; the stars alone do not
        // raise the count.
        foreach (int level in new[] { 0, 1, 2 }) f.Player.SetCategoryMedalEarned(0, level);
        f.Player.SetCategoryMedalEarned(1, 0);
        f.Open(MedalsController.SCREEN);
        f.Shot("medals");

        Assert.Contains(Format("_NUM_OF_NUM_ACHIEVEMENTS", 4, 18), f.Host.VisibleTexts());
        var rows = f.Host.Screen!.GetComponentsInChildren<MedalCell>();
        Assert.Equal(18, rows.Count);
        // Each category takes three rows, bronze, silver and gold, and the game medals come last.
        // Row 4 is therefore category 1, level 1 (1 * 3 + 1), and row 17 is game medal 2 (5 * 3 +
        // 2).
        Assert.Equal(MedalManager.TitleForCategoryMedal(1, 1), rows[4].medalTitle.Value);
        Assert.Equal(MedalManager.TitleForGameMedal(null, 2), rows[17].medalTitle.Value);
        var discs = rows.Select(r => r.medal.bgImg.Sprite).ToList();
        string[] earned = { "Img/Medals/medal_bronze", "Img/Medals/medal_silver", "Img/Medals/medal_gold", "Img/Medals/medal_bronze" };
        Assert.Equal(earned, discs.Take(4));
        Assert.All(discs.Skip(4), d => Assert.Equal(Medal.EMPTY_DISC, d));
        // The picture names count worlds from 1, so category 1 uses symbol_world_2.
        Assert.Equal("Img/Medals/symbol_world_2", rows[3].medal.symbolImg.Sprite);

        // An earned medal comes on its rosette; one still to earn says how, without a picture.
        f.Host.Tap(rows[2].View);
        f.Host.Wait(Message.POP_IN_DURATION);
        f.Shot("medals_dialog_earned");
        Assert.NotNull(f.Host.Screen!.GetComponentInChildren<MedalWithRibbon>());
        Assert.Contains(MedalManager.EarnedDescriptionForCategoryMedal(0, 2), f.Host.VisibleTexts());
        CloseDialog(f);

        // Row 15 is the first game medal, far down the list, so it is scrolled into view before it
        // is tapped.
        f.ScrollTo(rows[15].View);
        f.Shot("medals_scrolled");
        f.Host.Tap(rows[15].View);
        f.Host.Wait(Message.POP_IN_DURATION);
        Assert.Null(f.Host.Screen!.GetComponentInChildren<MedalWithRibbon>());
        Assert.Contains(MedalManager.PreEarnedDescriptionForGameMedal(null, 0), f.Host.VisibleTexts());
        Assert.Contains(MedalManager.TitleForGameMedal(null, 0), f.Host.VisibleTexts());
        CloseDialog(f);
    }
}
