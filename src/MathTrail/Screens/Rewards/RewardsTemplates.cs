namespace MathTrail.Screens.Rewards;

using MathTrail.Screens.Game;
using MathTrail.Screens.Menus;

/// <summary>The rewards menu, the levels and the medals, registered with what they need.</summary>
public static class RewardsTemplates
{
    public static void Register()
    {
        ScreenEntry.Register(RewardsController.SCREEN, () => MenuTemplates.BuildMenuScreen<RewardsController>(RewardsController.SCREEN), GameDevEntry.EnsurePlayerToShow);
        ScreenEntry.Register(LevelsController.SCREEN, () => MenuTemplates.BuildMenuScreen<LevelsController>(LevelsController.SCREEN), GameDevEntry.EnsurePlayerToShow);
        ScreenEntry.Register(MedalsController.SCREEN, () => MenuTemplates.BuildMenuScreen<MedalsController>(MedalsController.SCREEN), GameDevEntry.EnsurePlayerToShow);
    }
}
