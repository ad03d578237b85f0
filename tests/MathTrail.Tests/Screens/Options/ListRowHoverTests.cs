namespace MathTrail.Tests.Screens.Options;

using System.Numerics;
using MathTrail.Platform.UI;
using MathTrail.Screens.Options;
using MathTrail.Tests.Screens.Players;

// A list row fills its panel's width: under the mouse it darkens a little instead of growing past the border.
public class ListRowHoverTests
{
    [Fact]
    public void A_hovered_language_row_stays_inside_its_panel()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        f.Open(LanguagesController.SCREEN);
        var row = f.Controller<LanguagesController>().rows.First(r => r.language == "German").View;
        var r = row.WorldRect;
        f.Host.Game.PointerHoverCanvas(new Vector2(r.Left + r.Width / 2, r.Top + r.Height / 2));
        f.Host.Step(2);
        Assert.True(row.GetComponent<Button>()!.IsHovered);
        Assert.True(f.Host.Game.PointerOverTappable);
        Assert.Equal(1f, row.StateScale);
        Assert.Equal(Button.HoverTint, row.StateTint);
        Assert.Equal(r, row.WorldRect);
    }
}
