/*
 * Unrolls a reward banner on a bare headless screen and checks it at three moments: before the
 * animation starts, frame by frame while it runs, and when its button is tapped. The order
 * matters, because the target height is worked out from the laid-out content, so the texts are set
 * and a frame is stepped before it is measured.
 */
namespace MathTrail.Tests.Screens.Rewards;

using MathTrail.Data.Run;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Screens.Rewards;
using MathTrail.Tests.Ui;
using MathTrail.Texts;
using MathTrail.Ui;

public class RewardMessageTests
{
    [Fact]
    public void The_banner_unrolls_with_a_bounce_to_its_content_and_its_button_runs_the_action()
    {
        using var run = GameState.Fresh();
        using var host = InfraHost.Create();
        InfraHost.RegisterScreen("BannerTest");
        host.LoadScreen("BannerTest");
        host.Step();
        var view = ViewUtils.ViewFromTemplatePath(RewardMessage.TEMPLATE)!;
        view.SetParent(host.Screen);
        var m = view.GetComponent<RewardMessage>()!;
        m.msgTitle.Value = "Well done";
        m.msgText.Value = "You reached a new level.";
        host.Step();
        Assert.Equal(new System.Numerics.Vector2(RewardMessage.MESSAGE_WIDTH, RewardMessage.ROLLED_UP_HEIGHT), m.messageBanner.Size);
        Assert.Equal(0f, view.GetComponent<Image>()!.Alpha);
        Assert.Equal(Localizer.localize("_OK"), m.msgButtonCaption.Value);

        m.Animate(1f);
        // The full height is the content's preferred height plus 150, and the banner sits at half
        // of it: content 300 high gives a height of 450 and a Y of 225.
        float target = Layout.PreferredSize(m.content).Y + 150;
        Assert.True(target > 400, "the content has a height to unroll to");
        Assert.Equal(target / 2, m.messageBanner.AnchoredPosition.Y);
        var heights = new List<float>();
        for (int i = 0; i < 70; i++)
        {
            host.Step();
            heights.Add(m.messageBanner.Size.Y);
        }
        Assert.Equal(target, heights[^1], 1f);
        Assert.Equal(1f, view.GetComponent<Image>()!.Alpha, 0.01f);
        // A bounce: the height reaches the target early, drops back and rises to it again.
        float rise = target - RewardMessage.ROLLED_UP_HEIGHT;
        // FindIndex gives -1 when the height never gets there, which the lower bound of 0 turns
        // into a failure. With a rolled-up height of 100 and a target of 500, the banner must pass
        // 480 by the 31st frame and later dip below 440.
        int first = heights.FindIndex(h => h > RewardMessage.ROLLED_UP_HEIGHT + 0.95f * rise);
        Assert.InRange(first, 0, 30);
        Assert.Contains(heights.Skip(first), h => h < RewardMessage.ROLLED_UP_HEIGHT + 0.85f * rise);

        int pushed = 0;
        m.SetOKAction(() => pushed++);
        host.Tap(m.msgButton.View);
        Assert.Equal(1, pushed);
    }
}
