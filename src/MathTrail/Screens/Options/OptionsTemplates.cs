namespace MathTrail.Screens.Options;

using MathTrail.Platform.Core;
using MathTrail.Screens.Game;
using MathTrail.Screens.Menus;

/// <summary>The options screen: back, the title and the list of options.</summary>
public static class OptionsTemplates
{
    [Screen(OptionsController.SCREEN, NeedsType = typeof(GameDevEntry), Needs = nameof(GameDevEntry.EnsurePlayerToShow))]
    public static View BuildOptionsScreen() => MenuTemplates.BuildMenuScreen<OptionsController>(OptionsController.SCREEN);
}
