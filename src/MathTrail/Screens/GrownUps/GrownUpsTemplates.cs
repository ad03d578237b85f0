/*
 * Builds the grown-ups' screen as a tree of views and hands its parts to the GrownUpsController.
 * The controller is added first, so that its fields can be filled while the gate, the child's name
 * with its arrows, the tabs and the page are made. The gate panel and the content cover the same
 * full area, and neither is hidden here. The arrows and tabs are only stored, with no click wired
 * to them.
 */
namespace MathTrail.Screens.GrownUps;

using MathTrail.Characters;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Screens.Game;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>The corner's screen: the gate first; behind it the child's name with arrows, three tabs and the page on a card.</summary>
public static class GrownUpsTemplates
{
    /// <summary>
    /// The order sets the tab index: entry i labels tabs[i].
    /// </summary>
    public static readonly string[] TabKeys = { "_GROWNUPS_PROGRESS", "_GROWNUPS_TOPICS", "_GROWNUPS_SETTINGS" };

    [Screen(GrownUpsController.SCREEN, NeedsType = typeof(GameDevEntry), Needs = nameof(GameDevEntry.EnsurePlayerToShow))]
    public static View BuildGrownUpsScreen()
    {
        var (root, area) = HomeTemplates.Screen(GrownUpsController.SCREEN);
        var c = root.AddComponent<GrownUpsController>();
        var title = HomeTemplates.Title(area, "Title", 60, 100);
        title.Value = Localizer.localize("_GROWNUPS");

        c.gatePanel = Ui.Place(area.AddChild(new View("GatePanel")), 0, 0, GameHost.ReferenceWidth, GameHost.ReferenceHeight);
        c.gate = GateTemplates.Build(c.gatePanel, (GameHost.ReferenceWidth - GateTemplates.WIDTH) / 2, 520, "_GROWNUPS_GATE");

        c.content = Ui.Place(area.AddChild(new View("Content")), 0, 0, GameHost.ReferenceWidth, GameHost.ReferenceHeight);
        // The name starts at 380, 20 past the left arrow's edge (180 + 180), and ends 20 before
        // the right arrow.
        c.childName = PlayerTemplates.PlainLabel(c.content, "ChildName", 380, 230, GameHost.ReferenceWidth - 760, 130, GameDefs.FONT_1, 80, Palette.Ink);
        (c.previousChild, var prev) = PlayerTemplates.TextButton(c.content, "PreviousChild", 180, 225, 180, 140, Message.ButtonColor.brown);
        prev.FontSize = 110;
        prev.Value = "‹";
        (c.nextChild, var next) = PlayerTemplates.TextButton(c.content, "NextChild", GameHost.ReferenceWidth - 360, 225, 180, 140, Message.ButtonColor.brown);
        next.FontSize = 110;
        next.Value = "›";

        c.tabs = new Button[TabKeys.Length];
        // Three tabs and two gaps take 3 * 440 + 2 * 24 = 1368, centred. The 3 and 2 are fixed, so
        // a fourth key would push the row off centre.
        float tabW = 440, gap = 24, x0 = (GameHost.ReferenceWidth - (tabW * 3 + gap * 2)) / 2;
        for (int i = 0; i < TabKeys.Length; i++)
        {
            var (b, l) = PlayerTemplates.TextButton(c.content, "Tab" + i, x0 + i * (tabW + gap), 380, tabW, 150, Message.ButtonColor.brown);
            l.Value = Localizer.localize(TabKeys[i]);
            c.tabs[i] = b;
        }

        var card = PlayerTemplates.Card(c.content, "Card", 80, 550, GameHost.ReferenceWidth - 160, GrownUpsPages.HEIGHT + 60);
        // The card is 60 higher than the page, which leaves 30 above and below it.
        c.page = Ui.Place(card.AddChild(new View("Page")), 40, 30, GrownUpsPages.WIDTH, GrownUpsPages.HEIGHT);

        HomeTemplates.BackRoundButton(area);
        c.msgManager = Ui.FinishScreen(root);
        return root;
    }
}
