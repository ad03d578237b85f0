/*
 * Checks which reward dialogs the result screen opens after a round, in what order, and what the
 * save keeps of them. ResultAfter builds a fresh run, lets the test write the player's records,
 * saves them and opens the screen. Announcements then confirms one dialog after another and
 * returns their headers and texts for comparison. The open dialog is read from the shared
 * MessageManager, so each must be closed before the next is looked for. The caller disposes the
 * host first and the run after it.
 */
namespace MathTrail.Tests.Screens.Result;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Screens.Result;
using MathTrail.Tests.Screens.Maps;
using MathTrail.Tests.Ui;
using MathTrail.Texts;
using MathTrail.Ui;

public class ResultAnnouncementTests
{
    /// <summary>The result screen right after a round, with the player's records prepared by the test.</summary>
    static (GameState.Run run, HeadlessHost host, PlayerPersistable player) ResultAfter(Action<PlayerPersistable> prepare, int category = 0)
    {
        var run = GameState.Fresh();
        GameManager.currentCategory = category;
        GameManager.currentStageNumber = 0;
        var p = GameData.CreatePlayer("Tester", false, 2);
        // The records are written before the save and before the screen is created, so the
        // controller finds them when it loads.
        prepare(p);
        GameData.Save();
        return (run, InfraHost.Create(ResultController.SCREEN), p);
    }

    static Message? Shown() => MessageManager.Current()?.currentMessage;

    static string Header(Message m) => m.View.Find("HeaderLabel")!.GetComponent<Text>()!.Value;

    /// <summary>Every announcement in turn: its header and text, confirming each with its button.</summary>
    static List<(string header, string text)> Announcements(HeadlessHost host, string? shotPrefix = null)
    {
        var seen = new List<(string, string)>();
        Assert.False(host.RunUntil(() => Shown() != null, 1.9f)); // the first waits 2 s
        // The first dialog is due about 0.1 s after the check above and later ones after 0.5 s, so
        // 2.5 s without a dialog means that the queue is empty.
        while (host.RunUntil(() => Shown() != null, 2.5f))
        {
            var m = Shown()!;
            host.Wait(0.6f);
            if (shotPrefix != null)
            {
                var dir = Path.Combine(Path.GetTempPath(), "mathtrail-shots", "maps");
                Directory.CreateDirectory(dir);
                host.Screenshot(Path.Combine(dir, $"{shotPrefix}_{seen.Count + 1}.png"));
            }
            // Header and text are read before the tap, because the tap closes the dialog.
            seen.Add((Header(m), m.View.Find("MessageText")!.GetComponent<Text>()!.Value));
            host.Tap(host.FindButtonByText(Localizer.localize("_OK"))!);
            host.Step();
            Assert.Null(Shown()); // the next one comes 0.5 s later
        }
        return seen;
    }

    [Fact]
    public void A_round_that_finishes_the_whole_game_announces_the_level_then_the_world_medals_then_the_game_medals()
    {
        var (run, host, p) = ResultAfter(p =>
        {
            // All worlds are completed with gold and the level is one below the highest, so one
            // level, three medals of world 2 and three game medals fall due in the same round: 1 +
            // 3 + 3 = 7 dialogs.
            for (int c = 0; c < DataManager.NumberOfCategories(); c++) MapFixture.Complete(p, c, GameDefs.NUM_STAGES_PER_WORLD, 3, gold: true);
            p.level = GameDefs.LEVEL_MAX - 1;
        }, category: 2);
        using (run)
        using (host)
        {
            var seen = Announcements(host, "announcement");
            Assert.Equal(new[]
            {
                LevelManager.LevelName(GameDefs.LEVEL_MAX, false),
                MedalManager.TitleForCategoryMedal(2, 0), MedalManager.TitleForCategoryMedal(2, 1), MedalManager.TitleForCategoryMedal(2, 2),
                MedalManager.TitleForGameMedal(p, 0), MedalManager.TitleForGameMedal(p, 1), MedalManager.TitleForGameMedal(p, 2),
            }, seen.Select(s => s.header));
            Assert.Equal(string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_DIPLOMA_0_MSG_TEXT_SHORT"),
                LevelManager.LevelName(GameDefs.LEVEL_MAX, false)), seen[0].text);
            Assert.Equal(MedalManager.EarnedDescriptionForGameMedal(p, 2), seen[^1].text);

            // Every dialog went through the manager: nothing is left open or locked.
            Assert.False(InteractionManager.NO_INTERACTION);
            Assert.Empty(host.Screen!.GetComponent<ResultController>()!.RewardMessageQueue());

            // Remembered in the save, and not announced again when the screen comes back from the answers.
            GameData.Unload();
            // Fetched again after the unload, so the checks below do not just read the object p
            // that the test still holds.
            var saved = GameData.Data().CurrentPlayer()!;
            Assert.Equal(GameDefs.LEVEL_MAX, saved.level);
            Assert.True(saved.CategoryMedalEarned(2, 2) && saved.GameMedalEarned(0) && saved.GameMedalEarned(2));
            Assert.False(saved.CategoryMedalEarned(1, 0)); // only the world just played is looked at
            host.LoadScreen(ResultController.SCREEN);
            // Longer than the 2 s before a first dialog, so an announcement made again would be
            // open by now.
            host.Wait(3f);
            Assert.Null(Shown());
        }
    }

    [Fact]
    public void A_double_level_jump_is_announced_one_level_a_round_each_by_its_own_name()
    {
        var (run, host, p) = ResultAfter(p => MapFixture.Complete(p, 0, 13)); // 13 stages: level 3, stored level 1
        using (run)
        using (host)
        {
            var culture = Localizer.SystemCultureInfo();
            // The expected text joins the level reached with the stages needed for the one after
            // it: Text(2) names level 2 and gives the stage count of level 3.
            string Text(int level) => string.Format(culture, "{0} {1}",
                string.Format(culture, Localizer.localize("_REACHED_A_NEW_LEVEL"), LevelManager.LevelName(level, false)),
                string.Format(culture, Localizer.localize("_COMPLETE_STAGE_N_TO_REACH"), LevelManager.StagesForLevel(level + 1)));

            // The list must hold exactly one dialog: announcing level 3 in the same round would
            // fail here, although 13 stages already earn it.
            Assert.Equal(new[] { (LevelManager.LevelName(2, false), Text(2)) }, Announcements(host));
            Assert.Equal(2, p.level);

            // A new ResultEntry stands for a round not yet presented, so rewards are looked for
            // again and the stored level goes from 2 to 3.
            host.LoadScreen(new ResultEntry()); // the next round
            Assert.Equal(new[] { (LevelManager.LevelName(3, false), Text(3)) }, Announcements(host));
            Assert.Equal(3, p.level);
            Assert.Equal(ResultController.SCREEN, Screens.Current);
        }
    }
}
