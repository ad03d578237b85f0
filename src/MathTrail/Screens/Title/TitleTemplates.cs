namespace MathTrail.Screens.Title;

using MathTrail.Platform.Core;
using MathTrail.Ui;

/// <summary>The title screen: the meadow, the logo in the middle and the characters waiting under it.</summary>
public static class TitleTemplates
{
    [Screen(TitleController.SCREEN)]
    public static View BuildTitleScreen()
    {
        var (root, area) = HomeTemplates.Screen(TitleController.SCREEN);
        var c = root.AddComponent<TitleController>();
        c.localizedLogoContainer = Ui.Place(area.AddChild(new View("LocalizedLogoContainer")), 94, 420, LogoTemplates.WIDTH, LogoTemplates.HEIGHT);

        // The looks a child can pick, in a row on the hill.
        HomeTemplates.AvatarRow(area, 1000, 160, 20, 40);
        c.msgManager = Ui.FinishScreen(root);
        return root;
    }
}
