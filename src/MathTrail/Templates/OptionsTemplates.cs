using MathTrail.Platform;

namespace MathTrail;

/// <summary>The options screen: back, the title and the list of options.</summary>
public static class OptionsTemplates
{
    public static View BuildOptionsScreen()
    {
        var (root, _, title, table) = MenuTemplates.ListScreen(OptionsController.SCREEN);
        var c = root.AddComponent<OptionsController>();
        c.title = title;
        c.table = table;
        HomeTemplates.Finish(root);
        return root;
    }
}
