/*
 * Builds the view trees of the two steps and hands each controller the parts it drives. Each
 * builder adds its controller to the root, stores the texts, buttons and other parts in its public
 * members, connects the forward button to it and ends with Ui.FinishScreen. The wording and the
 * cancel button's action are left to the controllers' Start, which relies on those members being
 * filled.
 */
namespace MathTrail.Screens.Players;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>The two steps of creating a player: the name on a card, then the looks in a grid.</summary>
public static class CreatePlayerTemplates
{
    static readonly SKColor Prompt = GraphicsUtils.HexToColor(GameDefs.DARK_BROWN_COLOR);

    // A row of buttons that closes up about the middle when one of them goes.
    static View ButtonRow(View parent, float x, float y, float w, float h)
    {
        var row = Ui.Place(parent.AddChild(new View("Buttons")), x, y, w, h);
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 60;
        line.ChildAlignment = TextAlign.Center;
        return row;
    }

    [Screen(CreatePlayerStep1.SCREEN)]
    public static View BuildStep1()
    {
        var (root, area) = HomeTemplates.Screen(CreatePlayerStep1.SCREEN);
        var c = root.AddComponent<CreatePlayerStep1>();
        // The back button gets a bar of its own because Start destroys the whole bar when there
        // are no players yet; the title hangs on the area and so stays.
        c.navigationBar = Ui.Place(area.AddChild(new View("NavigationBar")), 0, 0, GameHost.ReferenceWidth, 280);
        c.backButton = HomeTemplates.BackRoundButton(c.navigationBar);
        c.title = HomeTemplates.Title(area, "Title", 60);

        HomeTemplates.AvatarRow(area, 330, 150, 22, 30);

        var card = PlayerTemplates.Card(area, "NameCard", 148, 600, 1240, 760);
        c.inputFieldTitle = Ui.Label(card, "InputFieldTitle", 80, 60, 1080, 110, GameDefs.FONT_2, 80, Prompt);

        var field = Ui.Place(card.AddChild(new View("NameInputField")), 80, 200, 1080, 220);
        var box = field.AddComponent<Image>();
        box.Color = SKColors.White;
        box.CornerRadius = 60;
        box.BorderWidth = 10;
        box.BorderColor = Palette.Ink;
        var input = field.AddComponent<InputField>();
        input.CharacterLimit = PlayerTemplates.NAME_MAX_LENGTH;
        input.TextComponent = FieldText(field, "Text", Palette.Ink);
        input.PlaceholderComponent = FieldText(field, "Placeholder", Palette.Ink.WithAlpha(0x60));
        // Replaces the font FieldText has just set, so the hint differs from typed text in font as
        // well as in strength.
        input.PlaceholderComponent.FontKey = GameDefs.FONT_4;
        c.nameInputField = input;

        // Two buttons of 500 and the gap of 60 take 1060 of the 1120. When Start destroys Cancel
        // for the first player, Next is left alone and moves to the middle.
        var row = ButtonRow(card, 60, 500, 1120, 190);
        (c.cancelButton, c.cancelLabel) = PlayerTemplates.TextButton(row, "CancelButton", 0, 0, 500, 190, Message.ButtonColor.black);
        (c.nextButton, c.nextLabel) = PlayerTemplates.TextButton(row, "NextButton", 0, 0, 500, 190, Message.ButtonColor.green);
        c.nextButton.Clicked += c.NextPushed;
        Speech.ScreenSpeaker.TopRight(area);

        Ui.FinishScreen(root);
        return root;
    }

    /// <summary>
    /// Typed text and hint share these settings so that they sit alike in the field. A name stays
    /// on one line and may shrink from 104 to 48 to fit, and markup typed into it shows as plain
    /// characters.
    /// </summary>
    static Text FieldText(View field, string name, SKColor color)
    {
        var v = field.AddChild(new View(name));
        v.StretchWithMargins(60, 20, 60, 20);
        var t = v.AddComponent<Text>();
        t.FontKey = GameDefs.FONT_2;
        t.FontSize = 104;
        t.Color = color;
        t.Alignment = TextAlign.Center;
        t.Wrap = false;
        t.RichText = false;
        t.BestFit = true;
        t.MinFontSize = 48;
        return t;
    }

    public const int COLUMNS = 4;

    [Screen(CreatePlayerStep2.SCREEN)]
    public static View BuildStep2()
    {
        var (root, area) = HomeTemplates.Screen(CreatePlayerStep2.SCREEN);
        var c = root.AddComponent<CreatePlayerStep2>();
        c.title = HomeTemplates.Title(area, "Title", 60);
        // Start puts the child's typed name in this title, so it must not be read as markup.
        c.title.RichText = false;

        var card = PlayerTemplates.Card(area, "CharacterCard", 68, 300, 1400, 960);
        c.chooseCharacterTitle = Ui.Label(card, "ChooseCharacterTitle", 60, 50, 1280, 110, GameDefs.FONT_2, 80, Prompt);

        int n = DataManager.Characters.Count;
        float s = PlayerTemplates.CHARACTER_BUTTON_SIZE, gap = 40;
        for (int i = 0; i < n; i++)
        {
            int col = i % COLUMNS, line = i / COLUMNS;
            var view = ViewUtils.ViewFromTemplatePath(PlayerTemplates.CHARACTER_BUTTON)!;
            view.SetParent(card);
            // A short last line is centred by its own width. Ten characters would give lines of 4,
            // 4 and 2: on the last, 10 - 2 * 4 leaves 2, so rowWidth is 2 * s + 40. The 1400 is
            // the card's width and has to change with it.
            int inRow = Math.Min(COLUMNS, n - line * COLUMNS);
            float rowWidth = inRow * s + (inRow - 1) * gap;
            Ui.Place(view, (1400 - rowWidth) / 2 + col * (s + gap), 210 + line * (s + 80), s, s);
            view.Name = "CharacterButton" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The order matters: a button's index in this list is what gets saved as
            // characterType, and it also decides between girl and boy in IsMale.
            c.characterButtons.Add(view.GetComponent<CharacterButton>()!);
        }

        var row = ButtonRow(area, 168, 1360, 1200, 200);
        (c.backButton, c.backLabel) = PlayerTemplates.TextButton(row, "BackButton", 0, 0, 540, 200, Message.ButtonColor.black);
        // No Clicked handler is connected here; this component is what makes the plain text button
        // go back.
        c.backButton.View.AddComponent<BackButton>();
        (c.doneButton, c.doneLabel) = PlayerTemplates.TextButton(row, "DoneButton", 0, 0, 540, 200, Message.ButtonColor.green);
        c.doneButton.Clicked += c.DonePushed;
        Speech.ScreenSpeaker.TopRight(area);

        Ui.FinishScreen(root);
        return root;
    }
}
