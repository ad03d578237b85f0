using MathTrail.Platform;

namespace MathTrail;

/// <summary>The title screen: the meadow, the logo in the middle and the characters waiting under it.</summary>
public static class TitleTemplates
{
    public static View BuildTitleScreen()
    {
        var (root, area) = HomeTemplates.Screen(TitleController.SCREEN);
        var c = root.AddComponent<TitleController>();
        c.localizedLogoContainer = Ui.Place(area.AddChild(new View("LocalizedLogoContainer")), 94, 420, LogoTemplates.WIDTH, LogoTemplates.HEIGHT);

        // The looks a child can pick, in a row on the hill.
        var characters = DataManager.Characters;
        float size = 160, gap = 20, width = characters.Count * (size + gap) - gap;
        for (int i = 0; i < characters.Count; i++)
            PlayerTemplates.Picture(area, "Avatar" + characters[i].Id, "Img/avatars/avatars/avatar_" + characters[i].Id,
                (GameHost.ReferenceWidth - width) / 2 + i * (size + gap), 1000 + (i % 2) * 40, size, size);
        HomeTemplates.Finish(root);
        return root;
    }
}
