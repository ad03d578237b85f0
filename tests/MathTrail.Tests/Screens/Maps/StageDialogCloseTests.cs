namespace MathTrail.Tests.Screens.Maps;

using MathTrail.Screens.Maps;
using MathTrail.Ui;

// The stage dialog has a close button, for a child who does not know that a tap beside it closes it.
public class StageDialogCloseTests
{
    [Fact]
    public void The_close_button_closes_the_stage_dialog()
    {
        using var f = new MapFixture(p => MapFixture.Complete(p, 0, 5), WorldMapController.SCREEN);
        f.Tap(MapScenarioTests.WorldName(0));
        f.WaitFor(WorldController.SCREEN);
        f.Host.Wait(0.6f);
        f.Tap("3");
        Assert.True(f.Host.RunUntil(() => f.Dialog.IsOpen, 1f));
        f.Host.Wait(0.6f);
        var close = f.Dialog.closeButton!;
        Assert.True(close.View.ActiveInHierarchy);
        // Inside the box, so that it is seen as the box's own.
        var box = f.Dialog.msgView.WorldRect;
        var r = close.View.WorldRect;
        Assert.True(r.Left >= box.Left && r.Right <= box.Right + 40, $"{r} beside {box}");
        f.Shot("stage_dialog_close");
        f.Host.Tap(close.View);
        f.Host.Step();
        Assert.False(f.Dialog.IsOpen);
        Assert.False(InteractionManager.NO_INTERACTION);
    }
}
