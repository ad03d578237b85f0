namespace MathTrail.Screens.Options;

using MathTrail.Platform.Core;
using MathTrail.Screens.Menus;

/// <summary>The language screen: back, the title and the list of languages.</summary>
public static class LanguagesTemplates
{
    [Screen(LanguagesController.SCREEN)]
    public static View BuildLanguagesScreen() => MenuTemplates.BuildMenuScreen<LanguagesController>(LanguagesController.SCREEN);
}
