namespace MathTrail.Screens.About;

using MathTrail.Characters;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>The about screen: back, the title and the credits on a paper card.</summary>
public static class AboutTemplates
{
    /// <summary>The footer's size; the other lines are drawn in proportion to it.</summary>
    public const float TEXT_SIZE = 48;

    [Screen(AboutController.SCREEN)]
    public static View BuildAboutScreen()
    {
        var (root, area) = HomeTemplates.Screen(AboutController.SCREEN);
        var c = root.AddComponent<AboutController>();
        // Back where the menu screens have it, so a child finds it in one place.
        HomeTemplates.BackRoundButtonBottomLeft(area);
        c.tileText = HomeTemplates.Title(area, "Title", 60);

        var card = PlayerTemplates.Card(area, "AboutCard", 88, 232, 1360, 1614);
        var text = Ui.TextBox(card, "AboutText", 70, 24, 1220, 1566, "", GameDefs.FONT_2, TEXT_SIZE, Palette.Ink, TextAlign.Center)
            .GetComponent<Text>()!;
        text.BestFit = true;
        text.MinFontSize = 30;
        c.aboutText = text;

        Ui.FinishScreen(root);
        return root;
    }
}
