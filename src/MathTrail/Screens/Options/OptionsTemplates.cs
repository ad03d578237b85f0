namespace MathTrail.Screens.Options;

using MathTrail.Platform.Core;
using MathTrail.Screens.Menus;

/// <summary>The options screen: back, the title and the list of options.</summary>
public static class OptionsTemplates
{
    public static View BuildOptionsScreen() => MenuTemplates.BuildMenuScreen<OptionsController>(OptionsController.SCREEN);
}
