namespace MathTrail.Screens.Menus;

using System.Globalization;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Screens.Game;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// The frame every list screen shares: the current world's scenery, the title over it, the list on the
/// world's calm panel, and the back button below it.
/// </summary>
public static class MenuTemplates
{
    public const string BACK_SYMBOL = "Img/UI/button_round_symbol_back@2x@2x";

    /// <summary>A list screen named <paramref name="name"/> run by a <typeparamref name="T"/>.</summary>
    public static View BuildMenuScreen<T>(string name) where T : MenuScreenController, new()
    {
        int world = Math.Clamp(GameManager.currentCategory + 1, 1, GameTemplates.NUM_FRAMES);
        var root = new View(name);
        root.AddComponent<Image>().Color = GameTemplates.WorldSky[world - 1];

        // Laid out on the world frame's own 1536 x 2048 and kept in its proportions.
        var area = root.AddChild(new View("MenuArea"));
        area.SetAnchor(0.5f, 0.5f);
        area.Size = new Vector2(GameHost.ReferenceWidth, GameHost.ReferenceHeight);
        area.AddComponent<AspectFit>();
        var backdrop = Ui.Picture(area, "Backdrop", "Img/Game view/Frames/game_view_frame_" + world.ToString(CultureInfo.InvariantCulture));
        backdrop.View.Stretch();

        var title = Ui.Label(area, "Title", 200, 80, GameHost.ReferenceWidth - 400, 170, GameDefs.FONT_1, 120, SKColors.White);
        Ui.Outlined(title, Palette.Ink);

        // The list scrolls within the panel; its cells are as wide as the panel.
        var listArea = Ui.Place(area.AddChild(new View("ListArea")), 0, GameTemplates.PANEL_Y + 16, GameHost.ReferenceWidth, GameTemplates.PANEL_H - 32);
        var table = TableTemplates.BuildTable(listArea);

        var back = Ui.RoundButton(area, "BackButton", 40, 1858, "Img/UI/button_round@2x@2x", BACK_SYMBOL);
        back.View.AddComponent<BackButton>();

        Speech.ScreenSpeaker.TopRight(area, 40, 40);
        var c = root.AddComponent<T>();
        c.title = title;
        c.table = table;
        c.msgManager = Ui.FinishScreen(root);
        return root;
    }

    /// <summary>A list row holding one text, as the menus and the empty history show it.</summary>
    public static Text CellText(View cell, string text, float size = 68)
    {
        var label = Ui.Label(cell, "CellText", 60, 20, cell.Size.X - 120, cell.Size.Y - 40, GameDefs.FONT_2, size, Palette.Ink);
        label.Alignment = TextAlign.Left;
        label.Value = text;
        return label;
    }
}
