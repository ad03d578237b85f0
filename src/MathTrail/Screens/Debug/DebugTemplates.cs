/*
 * Builds the debug screen as a tree of views in one card and gives the controller the parts it
 * works with. BuildDebugScreen adds the DebugController first, then moves a y position down the
 * card, storing inputs, toggles and texts in the controller's fields and wiring button presses to
 * its methods. Row, ToggleRow, Label and Button place single pieces on the shared column
 * constants. Values are neither read nor acted on here; that is left to the controller.
 */
namespace MathTrail.Screens.Debug;

using MathTrail.Characters;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Screens.Menus;
using MathTrail.Screens.Options;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>The debug screen: one line per action, each with its number field where it takes one, and the outcome under them.</summary>
public static class DebugTemplates
{
    /// <summary>
    /// ROW is the step from one row to the next and H a row's height, which leaves 35 between rows.
    /// A field ends at 660 + 340 = 1000 and its button spans 1030 to 1390, inside the card's 1456.
    /// </summary>
    const float LEFT = 80, ROW = 165, TOP = 290, LABEL_W = 560, FIELD_X = 660, FIELD_W = 340, BUTTON_X = 1030, BUTTON_W = 360, H = 130;
    const float FONT_SIZE = 56;

    [Screen(DebugController.SCREEN)]
    public static View BuildDebugScreen()
    {
        var (root, area) = HomeTemplates.Screen(DebugController.SCREEN);
        var c = root.AddComponent<DebugController>();
        HomeTemplates.BackRoundButton(area);
        HomeTemplates.Title(area, "Title", 60).Value = OptionsController.DEBUG_ROW;
        var card = PlayerTemplates.Card(area, "DebugCard", 40, 250, 1456, 1760, 40);

        // TOP is a screen position but rows are placed inside the card, which starts at 250, so
        // the first row lies at 290 - 250 = 40. Moving the card means changing both numbers.
        float y = TOP - 250;
        c.problemIdInput = Row(card, y, "ProblemId", "Problem id", "Play", c.PlayPushed);
        y += ROW;
        c.questionsInput = Row(card, y, "Questions", "Questions per round", "Set", c.SetQuestionsPushed);
        y += ROW;
        c.chaptersUnlockedToggle = ToggleRow(card, y, "All worlds unlocked");
        y += ROW;
        c.skipTitleToggle = ToggleRow(card, y, "No pause on the title");
        y += ROW;
        c.levelInput = Row(card, y, "AlmostLevel", "Almost level", "Set", c.AlmostLevelPushed);
        y += ROW;
        Button(card, "AlmostFinished", LEFT, y, 640, "Almost finished", c.AlmostFinishedPushed);
        Button(card, "AlmostAllStars", 760, y, 640, "Almost all stars", c.AlmostAllStarsPushed);
        y += ROW;
        Button(card, "AlmostAllMedals", LEFT, y, 640, "Almost all medals", c.AlmostAllMedalsPushed);
        Button(card, "ScreenshotState", 760, y, 640, "Screenshot state", c.ScreenshotStatePushed);
        y += ROW;
        c.roundsInput = Row(card, y, "Rounds", "Rounds to draw (1)", "Draw all", c.GenerateAllPushed);
        y += ROW + 20;

        c.status = Ui.TextBox(card, "Status", LEFT, y, 1296, 300, "", GameDefs.FONT_2, FONT_SIZE, Palette.Ink, TextAlign.TopLeft).GetComponent<Text>()!;
        c.status.RichText = false;
        // This box (1560 to 1730) overlaps the status box (1380 to 1680). Status text starts at
        // the top and the note at the bottom, so only long texts can meet.
        c.buildNote = Ui.TextBox(card, "BuildNote", LEFT, 1560, 1296, 170, "", GameDefs.FONT_3, 44, Palette.SoftInk, TextAlign.BottomLeft)
            .GetComponent<Text>()!;

        Ui.FinishScreen(root);
        return root;
    }

    /// <summary>A labelled number field with its button, named <paramref name="name"/> + "Field" and + "Button".</summary>
    static InputField Row(View card, float y, string name, string label, string action, Action pushed)
    {
        Label(card, y, label);
        var field = Ui.Place(card.AddChild(new View(name + "Field")), FIELD_X, y, FIELD_W, H);
        var box = field.AddComponent<Image>();
        box.Color = SKColors.White;
        box.CornerRadius = 30;
        box.BorderWidth = 6;
        box.BorderColor = Palette.Ink;
        var input = field.AddComponent<InputField>();
        // Nine digits reach at most 999,999,999, which fits in a 32-bit int.
        input.CharacterLimit = 9;
        var text = field.AddChild(new View("Text"));
        text.StretchWithMargins(30, 10, 30, 10);
        var t = text.AddComponent<Text>();
        t.FontKey = GameDefs.FONT_2;
        t.FontSize = FONT_SIZE + 8;
        t.Color = Palette.Ink;
        t.Wrap = false;
        t.RichText = false;
        input.TextComponent = t;
        Button(card, name + "Button", BUTTON_X, y, BUTTON_W, action, pushed);
        return input;
    }

    static Toggle ToggleRow(View card, float y, string label)
    {
        Label(card, y, label);
        // Centres a switch 110 high in the row: (130 - 110) / 2 = 10 below its top.
        return MenuRowTemplates.Switch(card, FIELD_X, y + (H - 110) / 2);
    }

    static void Label(View card, float y, string label)
    {
        // The view is named after the label's first word, so "Problem id" gives "ProblemLabel";
        // two labels with the same first word would share a name.
        var t = Ui.Label(card, label.Split(' ')[0] + "Label", LEFT, y, LABEL_W, H, GameDefs.FONT_2, FONT_SIZE, Palette.Ink);
        t.Alignment = TextAlign.Left;
        t.Value = label;
    }

    static void Button(View card, string name, float x, float y, float w, string caption, Action pushed)
    {
        var (button, label) = PlayerTemplates.TextButton(card, name, x, y, w, H, Message.ButtonColor.green);
        label.Value = caption;
        button.Clicked += pushed;
    }
}
