/*
 * Checks that a damaged save file is reported once, in a dialog that holds up the round, and that
 * a good save is not reported.
 */
namespace MathTrail.Tests.Ui;

using MathTrail.Data;
using MathTrail.Screens.Game;
using MathTrail.Tests.Screens.Game;
using MathTrail.Texts;
using MathTrail.Ui;

public class SaveNoticeTests
{
    [Fact]
    public void A_damaged_save_is_told_once_on_the_first_screen_and_the_round_waits_for_it()
    {
        using var f = new RoundFixture();
        // The save file is damaged between two runs; the next run opens on the game screen.
        File.WriteAllText(GameData.SavePath, "scribbled over");
        // Drops the data in memory, so the next access has to read the damaged file.
        GameData.Unload();
        f.Host.LoadScreen(GameViewController.SCREEN);
        f.Host.Wait(1f);

        Assert.NotNull(f.Host.FindByText(Localizer.localize(SaveLoadReport.HEADER_KEY)));
        Assert.NotNull(f.Host.FindByText(Localizer.localize(SaveLoadReport.RESTORED_KEY)));
        // The player is still there although the file was overwritten, so the data was restored
        // and not started afresh.
        Assert.Equal("Tester", GameData.Data().CurrentPlayer()!.name);
        f.Host.Wait(4f);
        // -1 means no problem has been posed yet, even after five seconds with the notice open.
        Assert.Equal(-1, f.Game.currentProblemNumber);

        f.Host.Tap(f.Host.FindButtonByText(Localizer.localize(SaveNotice.BUTTON_KEY))!);
        f.WaitForPlay();
        Assert.Null(f.Host.FindByText(Localizer.localize(SaveLoadReport.HEADER_KEY)));

        // Told once: the next round starts straight away.
        f.Host.LoadScreen(GameViewController.SCREEN);
        f.WaitForPlay();
        Assert.Null(f.Host.FindByText(Localizer.localize(SaveLoadReport.HEADER_KEY)));
    }

    [Fact]
    public void A_save_that_loaded_well_is_not_told()
    {
        using var f = new RoundFixture();
        Assert.False(SaveNotice.Pending);
        // False means nothing was presented, so play starts without a tap.
        Assert.False(SaveNotice.Present(f.Game.messageManager));
        f.WaitForPlay();
    }
}
