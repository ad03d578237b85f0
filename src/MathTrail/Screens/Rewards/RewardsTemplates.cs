/*
 * Each builder hands its controller type and screen name to the shared
 * MenuTemplates.BuildMenuScreen, so what tells the three screens apart is in their controllers.
 */
namespace MathTrail.Screens.Rewards;

using MathTrail.Platform.Core;
using MathTrail.Screens.Game;
using MathTrail.Screens.Menus;

/// <summary>The rewards menu, the levels and the medals, each marked with what it needs.</summary>
public static class RewardsTemplates
{
    [Screen(RewardsController.SCREEN, NeedsType = typeof(GameDevEntry), Needs = nameof(GameDevEntry.EnsurePlayerToShow))]
    public static View BuildRewardsScreen() => MenuTemplates.BuildMenuScreen<RewardsController>(RewardsController.SCREEN);

    /// <summary>
    /// LevelsController and MedalsController pop their screen when there is no current player,
    /// hence the need for one on entry.
    /// </summary>
    [Screen(LevelsController.SCREEN, NeedsType = typeof(GameDevEntry), Needs = nameof(GameDevEntry.EnsurePlayerToShow))]
    public static View BuildLevelsScreen() => MenuTemplates.BuildMenuScreen<LevelsController>(LevelsController.SCREEN);

    [Screen(MedalsController.SCREEN, NeedsType = typeof(GameDevEntry), Needs = nameof(GameDevEntry.EnsurePlayerToShow))]
    public static View BuildMedalsScreen() => MenuTemplates.BuildMenuScreen<MedalsController>(MedalsController.SCREEN);
}
