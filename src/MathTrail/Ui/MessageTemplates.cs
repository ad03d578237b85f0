/*
 * Builds the view trees a dialog is put together from and registers each builder with Templates
 * under a path. BuildMessage makes the shell and hands its backdrop, panel and close button to the
 * Message component through that component's fields; the panel doubles as the list that takes the
 * content. The header, text, button and row builders return views with no parent, sized for that
 * list. LaidOutView and Caption hold the sizing and lettering those parts share.
 */
namespace MathTrail.Ui;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using SkiaSharp;

/// <summary>The dialog and its parts: backdrop, panel, header ribbon, text, buttons, button row, close button.</summary>
public static class MessageTemplates
{
    public const string MESSAGE = "Prefabs/Message/Message";
    public const string HEADER = "Prefabs/Message/MessageHeader";
    public const string TEXT = "Prefabs/Message/MessageText";
    public const string BUTTON = "Prefabs/Message/MessageButton";
    public const string BUTTON_ROW = "Prefabs/Message/HorizontalButtons";

    public const float PANEL_WIDTH = 1240f;
    /// <summary>
    /// The panel's width less 100 of padding at each side: 1240 - 200 = 1040. Change it together
    /// with PANEL_WIDTH or the column's padding, or the parts no longer fill the list.
    /// </summary>
    const float INNER_WIDTH = 1040f;
    static readonly SKColor Ink = Palette.Ink;
    static readonly SKColor TextBrown = Palette.TextBrown;

    public static void Register()
    {
        // The methods themselves are handed over, so no view is built during registration.
        Templates.Register(MESSAGE, BuildMessage);
        Templates.Register(HEADER, BuildHeader);
        Templates.Register(TEXT, BuildText);
        Templates.Register(BUTTON, BuildButton);
        Templates.Register(BUTTON_ROW, BuildButtonRow);
    }

    public static View BuildMessage()
    {
        var root = new View("Message");
        root.Stretch();
        var message = root.AddComponent<Message>();

        // The backdrop dims the screen and swallows every tap aimed at what lies under it.
        var dark = root.AddChild(new View("DarkView"));
        dark.Stretch();
        dark.BlocksInput = true;
        var dim = dark.AddComponent<Image>();
        // An alpha of 0xA6 is 166 of 255, so the screen behind stays about a third visible.
        dim.Color = new SKColor(0x1D, 0x14, 0x20, 0xA6);
        message.darkView = dim;

        var panel = root.AddChild(new View("MsgView"));
        panel.SetAnchor(0.5f, 0.5f);
        // The width holds, but 600 is only a starting height: the fitter below replaces it with
        // what the column needs.
        panel.Size = new Vector2(PANEL_WIDTH, 600);
        panel.BlocksInput = true;
        // Built hidden: the backdrop is active from the start, the panel only once other code
        // activates it.
        panel.Active = false;
        message.msgView = panel;

        // The panel is the vertical list itself and grows with what is put into it.
        var column = panel.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(100, 100, 100, 90);
        column.Spacing = 60;
        column.ChildAlignment = TextAlign.Top;
        // Every part gets the height it asks for, wrapped texts included.
        column.ControlChildHeight = true;
        // Height follows the column. A header and one button give 230 + 60 + 220, plus 190 of
        // padding, so 700.
        var fitter = panel.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.Unconstrained;
        fitter.VerticalFit = FitMode.PreferredSize;
        message.content = panel;

        var frame = panel.AddComponent<Image>();
        frame.Color = new SKColor(0xFF, 0xF6, 0xE6);
        frame.CornerRadius = 80;
        frame.BorderWidth = 14;
        frame.BorderColor = Ink;

        var trim = panel.AddChild(new View("Trim"));
        trim.StretchWithMargins(26, 26, 26, 26);
        // The trim is a child of the list but no entry in it. Without this it would take a slot
        // and add to the panel's height.
        trim.AddComponent<LayoutElement>().IgnoreLayout = true;
        var trimImage = trim.AddComponent<Image>();
        trimImage.Color = SKColors.Transparent;
        trimImage.CornerRadius = 58;
        trimImage.BorderWidth = 8;
        trimImage.BorderColor = new SKColor(0xE6, 0xC8, 0x9C);
        // It covers nearly the whole panel, so it must not catch taps meant for the buttons.
        trimImage.RaycastTarget = false;

        var close = panel.AddChild(new View("CloseButton"));
        // Hung from the upper right corner, so it stays there however tall the panel grows; like
        // the trim, it is kept out of the column.
        close.SetAnchor(1, 1);
        close.Size = new Vector2(170, 170);
        close.AnchoredPosition = new Vector2(-30, -30);
        close.AddComponent<LayoutElement>().IgnoreLayout = true;
        var closeImage = close.AddComponent<Image>();
        closeImage.Sprite = "Img/UI/button_close@2x@2x";
        closeImage.PreserveAspect = true;
        message.closeButton = close.AddComponent<Button>();
        Speech.ScreenSpeaker.OnPanel(panel);

        return root;
    }

    // A view of a fixed size that the dialog's vertical layout keeps at that size.
    static View LaidOutView(string name, float width, float height)
    {
        var view = new View(name) { Size = new Vector2(width, height) };
        // The column sets its children's heights from what they prefer, so Size alone would not
        // hold.
        var el = view.AddComponent<LayoutElement>();
        el.PreferredWidth = width;
        el.PreferredHeight = height;
        return view;
    }

    // A white line on the ribbon or a button: it shrinks to fit rather than wrap, and its dark edge
    // keeps it readable on any colour behind it.
    static Text Caption(View parent, string name, float fontSize, float minFontSize, SKColor edge, SKColor shadow)
    {
        var label = parent.AddChild(new View(name));
        var text = label.AddComponent<Text>();
        text.FontKey = GameDefs.FONT_1;
        text.FontSize = fontSize;
        text.Color = SKColors.White;
        // With wrapping off, a long caption stays on one line and its font goes down from
        // fontSize, but not below minFontSize.
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = minFontSize;
        var outline = label.AddComponent<Outline>();
        outline.Color = edge;
        outline.ShadowColor = shadow;
        // The label has no size or margins yet; the caller places it through the returned text's
        // View.
        return text;
    }

    public static View BuildHeader()
    {
        var view = LaidOutView("MessageHeader", INNER_WIDTH, 230);
        var ribbon = view.AddComponent<Image>();
        ribbon.Sprite = "Img/UI/dialog_header";
        ribbon.PreserveAspect = true;
        ribbon.RaycastTarget = false;

        var text = Caption(view, "HeaderLabel", 80, 40, new SKColor(0x7A, 0x22, 0x1E), Palette.Ink.WithAlpha(0x80));
        // Keeps the title off the ribbon's ends: 1040 - 2 * 180 leaves 680 for the line.
        text.View.StretchWithMargins(180, 60, 180, 40);
        return view;
    }

    public static View BuildText()
    {
        var view = new View("MessageText");
        view.Size = new Vector2(INNER_WIDTH, 100);
        var text = view.AddComponent<Text>();
        text.FontKey = GameDefs.FONT_2;
        text.FontSize = 68;
        text.Color = TextBrown;
        text.Wrap = true;
        text.Alignment = TextAlign.Center;
        // Only the width is fixed. The height is left to the wrapped text, so a longer message
        // makes the panel taller.
        var el = view.AddComponent<LayoutElement>();
        el.PreferredWidth = INNER_WIDTH;
        return view;
    }

    public static View BuildButton()
    {
        var view = LaidOutView("MessageButton", 760, 220);
        var bg = view.AddComponent<Image>();
        bg.Sprite = "Img/UI/button_background";
        // Brown unless a colour is chosen.
        bg.Color = GraphicsUtils.HexToColor(0xB86D2C);
        view.AddComponent<Button>();

        var edge = GraphicsUtils.HexToColor(0x7C4519);
        var caption = Caption(view, "ButtonTitle", 84, 36, edge, edge);
        caption.View.StretchWithMargins(40, 40, 40, 30);
        // MessageButton reaches its title through this field, so the caption has to be built
        // first.
        view.AddComponent<MessageButton>().buttonTitle = caption;
        return view;
    }

    public static View BuildButtonRow()
    {
        var view = LaidOutView("HorizontalButtons", INNER_WIDTH, 220);
        var row = view.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40;
        row.ChildAlignment = TextAlign.Center;
        // Buttons share the row's width instead of keeping their own 760. Two of them get (1040 -
        // 40) / 2 = 500 each, and their captions shrink to match.
        row.ControlChildWidth = true;
        row.ChildForceExpandWidth = true;
        return view;
    }
}
