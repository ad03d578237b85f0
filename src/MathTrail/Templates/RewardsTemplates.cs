/*
 * Builds the rewards, levels and medals screens. Register ties each screen's key to its builder
 * under ScreenEntry.NeedsPlayer. Each builder takes a menu layout from MenuTemplates, adds the
 * screen's controller to its root and hands that controller the layout's title and table, so the
 * controller works on the very parts that the returned root shows.
 */
using MathTrail.Platform;

namespace MathTrail;

/// <summary>The rewards menu, the levels and the medals, registered with what they need.</summary>
public static class RewardsTemplates
{
    public static void Register()
    {
        ScreenEntry.Register(RewardsController.SCREEN, BuildRewardsScreen, ScreenEntry.NeedsPlayer);
        ScreenEntry.Register(LevelsController.SCREEN, BuildLevelsScreen, ScreenEntry.NeedsPlayer);
        ScreenEntry.Register(MedalsController.SCREEN, BuildMedalsScreen, ScreenEntry.NeedsPlayer);
    }

    public static View BuildRewardsScreen()
    {
        var menu = MenuTemplates.BuildMenuScreen(RewardsController.SCREEN);
        var c = menu.Root.AddComponent<RewardsController>();
        c.titleText = menu.Title;
        c.table = menu.Table;
        return menu.Root;
    }

    public static View BuildLevelsScreen()
    {
        var menu = MenuTemplates.BuildMenuScreen(LevelsController.SCREEN);
        var c = menu.Root.AddComponent<LevelsController>();
        c.title = menu.Title;
        c.table = menu.Table;
        // The levels and medals controllers also get the layout's messages; the rewards controller
        // is handed none.
        c.msgManager = menu.Messages;
        return menu.Root;
    }

    public static View BuildMedalsScreen()
    {
        var menu = MenuTemplates.BuildMenuScreen(MedalsController.SCREEN);
        var c = menu.Root.AddComponent<MedalsController>();
        c.title = menu.Title;
        c.table = menu.Table;
        c.msgManager = menu.Messages;
        return menu.Root;
    }
}
