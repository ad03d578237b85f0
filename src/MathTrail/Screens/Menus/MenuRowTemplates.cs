namespace MathTrail.Screens.Menus;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>The rows of the options and the language list: a row that leads on, a row with a switch and a language row with its tick.</summary>
public static class MenuRowTemplates
{
    public const string TEXT_CELL = "Prefabs/Menus/TextCell";
    public const string TOGGLE_CELL = "Prefabs/Menus/ToggleCell";
    public const string LANGUAGE_CELL = "Prefabs/Menus/LanguageCell";

    // Short enough that all twelve languages show at once.
    public const float LANGUAGE_CELL_HEIGHT = 100;
    const float ROW_FONT_SIZE = 76;
    static readonly SKColor SwitchOff = new(0xC9, 0xB8, 0xA3);
    static readonly SKColor SwitchOn = new(0x5F, 0xB0, 0x3A);

    public static void Register()
    {
        Templates.Register(TEXT_CELL, BuildTextCell);
        Templates.Register(TOGGLE_CELL, BuildToggleCell);
        Templates.Register(LANGUAGE_CELL, BuildLanguageCell);
    }

    public static View BuildTextCell()
    {
        var view = TableTemplates.BuildCell();
        view.Name = "TextCell";
        var cell = view.AddComponent<TextCell>();
        cell.title = RowTitle(view, TableTemplates.CELL_HEIGHT, TableTemplates.WIDTH - 300);
        var arrow = Ui.PlacedPicture(view, "Arrow", "Img/UI/button_round_symbol_next@2x@2x", TableTemplates.WIDTH - 150, 45, 80, 80);
        arrow.Color = Palette.SoftInk;
        return view;
    }

    public static View BuildToggleCell()
    {
        var view = TableTemplates.BuildCell();
        view.Name = "ToggleCell";
        var cell = view.AddComponent<ToggleCell>();
        cell.title = RowTitle(view, TableTemplates.CELL_HEIGHT, TableTemplates.WIDTH - 420);
        cell.toggle = Switch(view, TableTemplates.WIDTH - 300, (TableTemplates.CELL_HEIGHT - 110) / 2);
        return view;
    }

    public static View BuildLanguageCell()
    {
        var view = TableTemplates.BuildCell();
        view.Name = "LanguageCell";
        view.Size = new Vector2(TableTemplates.WIDTH, LANGUAGE_CELL_HEIGHT);
        view.GetComponent<LayoutElement>()!.PreferredHeight = LANGUAGE_CELL_HEIGHT;
        var cell = view.AddComponent<LanguageCell>();
        cell.title = RowTitle(view, LANGUAGE_CELL_HEIGHT, TableTemplates.WIDTH - 300);
        cell.checkmark = Ui.PlacedPicture(view, "Checkmark", "Img/UI/checkmark@2x@2x", TableTemplates.WIDTH - 160, 14, 72, 72);
        return view;
    }

    // The row's title from the left edge; a long one shrinks to its box rather than running under the switch.
    static Text RowTitle(View cell, float height, float width)
    {
        var t = Ui.Label(cell, "Title", 60, 10, width, height - 20, GameDefs.FONT_2, ROW_FONT_SIZE, Palette.Ink);
        t.Alignment = TextAlign.Left;
        return t;
    }

    // A rounded track with its knob at the left; when on, the green track with the knob at the right covers it.
    public static Toggle Switch(View parent, float x, float y)
    {
        const float w = 220, h = 110, knob = 90;
        var track = Ui.Place(parent.AddChild(new View("Toggle")), x, y, w, h);
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = SwitchOff;
        trackImage.CornerRadius = h / 2;
        Knob(track, (h - knob) / 2, knob);
        var on = Ui.Box(track, "On", 0, 0, w, h, SwitchOn, h / 2);
        Knob(on, w - knob - (h - knob) / 2, knob);
        var toggle = track.AddComponent<Toggle>();
        toggle.Checkmark = on;
        return toggle;
    }

    static void Knob(View track, float x, float size)
    {
        var knob = Ui.Box(track, "Knob", x, (110 - size) / 2, size, size, SKColors.White, size / 2);
        knob.GetComponent<Image>()!.BorderWidth = 3;
        knob.GetComponent<Image>()!.BorderColor = Palette.Ink.WithAlpha(0x40);
    }
}
