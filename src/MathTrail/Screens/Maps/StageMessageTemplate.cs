/*
 * Builds the stage dialog's whole view tree in one call and returns its root, which also carries
 * the StageMessage component. As each part is made, the views, pictures, labels and buttons that
 * change from stage to stage are stored in that component's fields, so it can fill them without
 * searching the tree. Labels are built without text here. WorldController later calls SetupMessage
 * to choose the stage and PresentAnimated to show the dialog.
 */
namespace MathTrail.Screens.Maps;

using System.Globalization;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Screens.Game;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>The stage dialog: a dimmed screen and, over it, the box with the stage's card and its play button.</summary>
public static class StageMessageTemplate
{
    /// <summary>
    /// Children of the box are placed from its top left with y down, so a negative y sticks out
    /// above its edge. The height is StageMessage's own constant, which keeps the layout here and
    /// the component's arithmetic on one number.
    /// </summary>
    const float W = 1240, H = StageMessage.BOX_HEIGHT;
    static readonly SKColor Ink = MapTemplates.Ink;
    static readonly SKColor SoftInk = Palette.SoftInk;

    public static View Build()
    {
        var root = new View("StageMessage");
        root.Stretch();
        // The component is added before anything else because each part below is stored in it as
        // soon as it is built.
        var m = root.AddComponent<StageMessage>();

        var dark = root.AddChild(new View("DarkView"));
        dark.Stretch();
        // The dimmed layer covers the whole screen and takes the input, so the map's stage buttons
        // beneath it can't be pressed while the dialog is up.
        dark.BlocksInput = true;
        m.darkView = dark.AddComponent<Image>();
        m.darkView.Color = new SKColor(0x1D, 0x14, 0x20, 0xA6);
        dark.AddComponent<PressAction>().pressed = m.DarkViewPressed;

        var box = root.AddChild(new View("MsgView"));
        box.SetAnchor(0.5f, 0.5f);
        box.Size = new Vector2(W, H);
        // Without this a tap on the card itself would fall through to the dark view and count as a
        // press beside the box.
        box.BlocksInput = true;
        m.msgView = box;
        var frame = box.AddComponent<Image>();
        frame.Color = new SKColor(0xFF, 0xF6, 0xE6);
        frame.CornerRadius = 80;
        frame.BorderWidth = 14;
        frame.BorderColor = Ink;

        // The header is 1000 wide in a box of 1240, so an x of 120 centres it, and it rises 50
        // above the box's top edge.
        Ui.PlacedPicture(box, "Header", "Img/UI/dialog_header", 120, -50, 1000, 220);
        // Closes as a tap beside the box does, for a child who does not guess that.
        var close = Ui.Place(box.AddChild(new View("CloseButton")), W - 150, -40, 170, 170);
        var closeImage = close.AddComponent<Image>();
        closeImage.Sprite = "Img/UI/button_close@2x@2x";
        closeImage.PreserveAspect = true;
        m.closeButton = close.AddComponent<Button>();
        m.stageTitle = Ui.Label(box, "StageTitle", 300, -10, 640, 130, Fonts.EXTRA_BOLD, 84, SKColors.White);
        Ui.Outlined(m.stageTitle, new SKColor(0x7A, 0x22, 0x1E));

        for (int i = 0; i < 3; i++)
        {
            // The stars stand at x 390, 550 and 710, each 140 wide with gaps of 20. Together they
            // span 390 to 850, whose middle, 620, is the box's middle. The second star sits 20
            // higher, which makes a shallow arch.
            float x = 390 + i * 160, y = i == 1 ? 185 : 205;
            m.stars[i] = Ui.PlacedPicture(box, "Star" + (i + 1).ToString(CultureInfo.InvariantCulture), GameTemplates.STAR_EMPTY, x, y, 140, 140);
        }

        m.categoryImg = Ui.PlacedPicture(box, "CategoryImg", "", 90, 390, 220, 220);
        m.categoryName = Ui.Label(box, "CategoryName", 340, 390, 820, 100, GameDefs.FONT_2, 72, Ink);
        m.categoryName.Alignment = TextAlign.Left;
        m.description = Ui.Label(box, "Description", 340, 495, 820, 200, GameDefs.FONT_4, 56, SoftInk);
        m.description.Alignment = TextAlign.Left;
        m.description.Wrap = true;

        var example = Ui.Place(box.AddChild(new View("ExampleRow")), 320, 725, 600, 130);
        // The row is kept as a view besides its button and label, so picture, label and button can
        // be hidden together.
        m.exampleRow = example;
        var exampleBg = example.AddComponent<Image>();
        exampleBg.Sprite = "Img/UI/button_background_brown";
        m.exampleButton = example.AddComponent<Button>();
        m.exampleLabel = Ui.Label(example, "ExampleLabel", 40, 20, 520, 84, GameDefs.FONT_2, 60, SKColors.White);
        Ui.Outlined(m.exampleLabel, new SKColor(0x4A, 0x2E, 0x1A));

        // The record and the way to play move up together when there is no example to show.
        var lower = Ui.Place(box.AddChild(new View("Lower")), 0, StageMessage.LOWER_TOP, W, H - StageMessage.LOWER_TOP);
        // Everything below is a child of this part and placed relative to it, so moving this one
        // view carries the record, the play button and the note along. Its height is what is left
        // of the box under LOWER_TOP.
        m.lowerPart = lower;
        var scores = Ui.Place(lower.AddChild(new View("Scores")), 90, 0, 1060, 360);
        var scoresBg = scores.AddComponent<Image>();
        scoresBg.Color = new SKColor(0xF3, 0xE3, 0xC6);
        scoresBg.CornerRadius = 50;
        // The panel is only a background and takes no presses.
        scoresBg.RaycastTarget = false;
        m.highScoreLabel = Ui.Label(scores, "HighScoreLabel", 50, 40, 520, 80, GameDefs.FONT_4, 58, SoftInk);
        m.highScoreLabel.Alignment = TextAlign.Left;
        m.highScore = Ui.Label(scores, "HighScore", 50, 130, 520, 140, GameDefs.FONT_3, 110, Ink);
        m.highScore.Alignment = TextAlign.Left;
        m.medalImg = Ui.PlacedPicture(scores, "MedalImg", StageMessage.MEDAL_SCORE_EMPTY, 640, 20, 160, 180);
        m.medalScoreLabel = Ui.Label(scores, "MedalScoreLabel", 590, 205, 440, 64, GameDefs.FONT_4, 50, SoftInk);
        m.medalScore = Ui.Label(scores, "MedalScore", 590, 268, 440, 80, GameDefs.FONT_3, 66, Ink);
        m.medalsInfoButton = Ui.RoundButton(scores, "MedalsInfoButton", 880, 30, "Img/UI/button_round@2x@2x", "Img/UI/button_round_symbol_info@2x@2x", 140);

        // At x 340 and 560 wide, the button is centred in the part's width of 1240.
        var play = Ui.Place(lower.AddChild(new View("PlayButton")), 340, 420, 560, 190);
        play.AddComponent<Image>().Sprite = "Img/UI/button_background_green";
        m.playButton = play.AddComponent<Button>();
        m.playLabel = Ui.Label(play, "PlayLabel", 40, 30, 480, 120, GameDefs.FONT_1, 96, SKColors.White);
        Ui.Outlined(m.playLabel, new SKColor(0x3E, 0x7F, 0x32));

        // The note covers y 410 to 620, the same place as the play button at 420 to 610, so just
        // one of the two should be visible at a time. It starts hidden.
        m.notReadyNote = Ui.Label(lower, "NotReady", 90, 410, 1060, 210, GameDefs.FONT_2, 62, SoftInk);
        m.notReadyNote.Wrap = true;
        m.notReadyNote.View.Active = false;

        // Says the stage and what it asks for; the record is for reading, not for listening.
        var speaker = Speech.SpeakerButton.AddForTexts(box, () => new[] { m.stageTitle, m.categoryName, m.description, m.notReadyNote }
            .Where(t => t.View.ActiveInHierarchy).Select(t => t.PlainText), 150);
        // The spoken texts come from a function that skips hidden labels, so the note is read out
        // only while it shows. The button's right edge is 60 inside the box.
        Ui.Place(speaker.View, W - 60 - 150, 210, 150, 150);
        return root;
    }
}
