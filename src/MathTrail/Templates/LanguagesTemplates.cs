using MathTrail.Platform;

namespace MathTrail;

/// <summary>The language screen: back, the title and the list of languages.</summary>
public static class LanguagesTemplates
{
    public static View BuildLanguagesScreen()
    {
        var (root, _, title, table) = MenuTemplates.ListScreen(LanguagesController.SCREEN);
        var c = root.AddComponent<LanguagesController>();
        c.title = title;
        c.table = table;
        HomeTemplates.Finish(root);
        return root;
    }
}
