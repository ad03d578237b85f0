/*
 * Builds the view tree of the start screen and wires its parts into a StartController.
 * BuildStartScreen adds the controller to the root first and fills its fields as each piece is
 * made, so the click handlers can call back into it. The round menu buttons draw on two parallel
 * arrays matched by index: MenuSymbols for the picture, StartController.MENU_SCREENS for the name
 * and the count.
 */
namespace MathTrail.Screens.Start;

using MathTrail.Characters;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Screens.Game;
using MathTrail.Screens.Practice;
using MathTrail.Ui;

/// <summary>The start screen: the logo, the player summary panel, play, and a row of round buttons to the menus.</summary>
public static class StartTemplates
{
    /// <summary>
    /// Same order as StartController.MENU_SCREENS. The button loop runs to the length of that
    /// array, so a screen added there without a picture here ends in an IndexOutOfRangeException.
    /// </summary>
    static readonly string[] MenuSymbols =
    {
        "Img/UI/button_round_symbol_players@2x@2x", "Img/UI/button_round_symbol_history@2x@2x",
        "Img/UI/button_round_symbol_rewards@2x@2x", "Img/UI/button_round_symbol_options@2x@2x",
    };

    [Screen(StartController.SCREEN, NeedsType = typeof(GameDevEntry), Needs = nameof(GameDevEntry.EnsurePlayerToShow))]
    public static View BuildStartScreen()
    {
        var (root, area) = HomeTemplates.Screen(StartController.SCREEN);
        var c = root.AddComponent<StartController>();

        c.logoContainer = Ui.Place(area.AddChild(new View("Logo")), 94, 70, LogoTemplates.WIDTH, LogoTemplates.HEIGHT);
        var logo = c.logoContainer.AddChild(new View("LogoImage"));
        logo.SetAnchor(0.5f, 0.5f);
        c.logo = logo.AddComponent<Image>();
        c.logo.PreserveAspect = true;
        c.logo.RaycastTarget = false;

        var panel = ViewUtils.ViewFromTemplatePath(PlayerTemplates.PLAYER_INFO)!;
        panel.SetParent(area);
        // Half of the width left over goes on each side, which centres the panel across the
        // reference width.
        Ui.Place(panel, (GameHost.ReferenceWidth - PlayerTemplates.PLAYER_INFO_WIDTH) / 2, 600,
            PlayerTemplates.PLAYER_INFO_WIDTH, PlayerTemplates.PLAYER_INFO_HEIGHT);
        c.playerInfo = panel.GetComponent<PlayerInfo>()!;

        (c.playButton, c.playLabel) = PlayerTemplates.TextButton(area, "PlayButton", 368, 1190, 800, 260, Message.ButtonColor.green);
        c.playButton.Clicked += c.PlayPushed;

        // Round buttons to the player list and the menus, closing up when one is hidden.
        var row = Ui.Place(area.AddChild(new View("MenuButtons")), 168, 1530, 1200, 200);
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 60;
        line.ChildAlignment = TextAlign.Center;
        c.menuButtons = new Button[StartController.MENU_SCREENS.Length];
        for (int i = 0; i < c.menuButtons.Length; i++)
        {
            // The handler captures the variable, not its value. With i itself, each button would
            // pass the loop's final count to MenuPushed.
            int index = i;
            // Position 0, 0 is enough, as the row's layout group spaces the buttons: four of 200
            // with three gaps of 60 take 980 of the 1200.
            var b = Ui.RoundButton(row, StartController.MENU_SCREENS[i] + "Button", 0, 0, "Img/UI/button_round@2x@2x", MenuSymbols[i], 200);
            b.Clicked += () => c.MenuPushed(index);
            c.menuButtons[i] = b;
        }

        // Beside play, clear of the logo.
        Speech.ScreenSpeaker.Add(area, area, 1168 + 60, 1190 + 45);
        // Under the menus, only when the child missed something lately.
        PracticeButton.Add(area, (GameHost.ReferenceWidth - 640) / 2, 1760, 640, 170, StartController.SCREEN);

        c.msgManager = Ui.FinishScreen(root);
        return root;
    }
}
