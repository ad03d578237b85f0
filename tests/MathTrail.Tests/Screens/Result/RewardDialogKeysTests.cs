namespace MathTrail.Tests.Screens.Result;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Screens.Result;
using MathTrail.Tests.Screens.Maps;
using MathTrail.Tests.Ui;
using MathTrail.Ui;

// The announcements after a round (a new level, a medal) close with Enter and Escape like every
// other one-button dialog, so a child at the keyboard is never stuck on one.
public class RewardDialogKeysTests
{
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void The_level_up_dialog_closes_with_a_key(Key key)
    {
        using var run = GameState.Fresh();
        GameManager.currentCategory = 0;
        GameManager.currentStageNumber = 0;
        var p = GameData.CreatePlayer("Tester", false, 2);
        MapFixture.Complete(p, 0, 13);
        GameData.Save();
        using var host = InfraHost.Create(ResultController.SCREEN);

        Assert.True(host.RunUntil(() => MessageManager.Current()?.currentMessage != null, 4f));
        var shown = MessageManager.Current()!.currentMessage!;
        Assert.Equal(LevelManager.LevelName(2, false), shown.View.Find("HeaderLabel")!.GetComponent<Text>()!.Value);
        host.Wait(Message.POP_IN_DURATION);
        host.PressKey(key);
        host.Step();
        Assert.Null(MessageManager.Current()!.currentMessage);
        Assert.False(InteractionManager.NO_INTERACTION);
        Assert.Equal(2, p.level);
    }
}
