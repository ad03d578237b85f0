/*
 * Checks what Escape does on the start screen in both settings of QuitGate.Kiosk. With the switch
 * off the usual question appears and there is no hold button; with it on, only a full hold makes
 * the game ask to quit. The local Hold sends the finger events, as this test runs without
 * CornerFixture.
 */
namespace MathTrail.Tests.Screens.GrownUps;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Screens.GrownUps;
using MathTrail.Screens.Start;
using MathTrail.Tests.Ui;
using MathTrail.Texts;

public class KioskTests
{
    static void Hold(HeadlessHost host, float seconds)
    {
        Layout.ForceRebuild(host.Canvas);
        var at = host.FindByName("HoldButton")!.WorldCenter;
        host.Game.PointerDownCanvas(0, at);
        host.Wait(seconds);
        host.Game.PointerUpCanvas(0, at);
        host.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_school_machine_quitting_needs_the_full_hold_elsewhere_the_usual_question(bool kiosk)
    {
        using var run = GameState.Fresh();
        GameData.CreatePlayer("Ada", false, 0);
        // Set before the host is created, so that the start screen finds the switch in place.
        QuitGate.Kiosk = kiosk;
        using var host = InfraHost.Create(StartController.SCREEN);
        host.Step(2);
        host.PressKey(Key.Escape);
        host.Wait(0.5f);
        if (!kiosk)
        {
            Assert.Contains(Localizer.localize("_REALLY_QUIT"), host.VisibleTexts());
            Assert.Null(host.FindByName("HoldButton"));
            return;
        }
        Assert.Contains(Localizer.localize("_GROWNUPS_QUIT_GATE"), host.VisibleTexts());
        // Half a second short must not quit, and it is released before the full hold begins.
        Hold(host, HoldGate.HoldSeconds - 0.5f);
        Assert.False(host.Game.QuitRequested);
        Hold(host, HoldGate.HoldSeconds + 0.2f);
        Assert.True(host.Game.QuitRequested);
    }
}
