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
        HomeTemplates.BackRoundButton(area);
        c.tileText = HomeTemplates.Title(area, "Title", 60);

        var card = PlayerTemplates.Card(area, "AboutCard", 88, 270, 1360, 1700);
        var text = Ui.TextBox(card, "AboutText", 70, 60, 1220, 1580, "", GameDefs.FONT_2, TEXT_SIZE, Palette.Ink, TextAlign.Center)
            .GetComponent<Text>()!;
        text.BestFit = true;
        text.MinFontSize = 30;
        c.aboutText = text;

        Ui.FinishScreen(root);
        return root;
    }
}
