/*
 * Lays out a two-column sheet of sample widgets for a canvas of 1536 by 2048. Build makes the
 * header, then places cards down each column, passing what SheetParts.Card returns to a
 * GallerySections method that fills it. Two components on the root work on the finished tree:
 * GalleryMotion bobs the picture icons, and GalleryFit hands extra canvas height to the bottom
 * cards. Both find their views by name, so the names used here and in the sections must match
 * theirs.
 */
namespace MathTrail.Screens.Gallery;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>Development screen with one of every widget, laid out as a design sheet.</summary>
public static class GalleryScreen
{
    internal static readonly SKColor Cream = new(0xFF, 0xF4, 0xE0);
    internal static readonly SKColor Ink = Palette.SheetInk;
    internal static readonly SKColor SoftInk = Palette.SheetSoftInk;
    internal static readonly SKColor CardFill = new(0xFF, 0xFD, 0xF8);
    internal static readonly SKColor CardEdge = new(0xF0, 0xDF, 0xC2);

    internal static readonly SKColor Meadow = new(0x6D, 0xB8, 0x4E);
    internal static readonly SKColor Straw = new(0xF2, 0xB6, 0x32);
    internal static readonly SKColor Sky = new(0x4F, 0xA8, 0xE0);
    internal static readonly SKColor Pine = new(0x2F, 0x7D, 0x4F);
    internal static readonly SKColor Bark = new(0x9A, 0x6A, 0x43);
    internal static readonly SKColor Sea = new(0x2F, 0x8C, 0xC9);
    internal static readonly SKColor Sand = new(0xF2, 0xD4, 0x9B);
    internal static readonly SKColor Coral = new(0xEE, 0x6F, 0x57);
    internal static readonly SKColor Slate = new(0x6E, 0x7A, 0x90);
    internal static readonly SKColor Violet = new(0x8E, 0x5C, 0xC7);
    internal static readonly SKColor Gold = new(0xF2, 0xB6, 0x32);

    /// <summary>
    /// Two columns share what the margins and the gap leave: (1536 - 96 - 32) / 2 = 704. The right
    /// column then starts at 784 and ends at 1488, one margin from the edge.
    /// </summary>
    private const float MARGIN = 48, GAP = 32, COLUMN_WIDTH = (1536 - 2 * 48 - 32) / 2f;

    [Screen("Gallery")]
    public static View Build()
    {
        var root = new View("Gallery");
        root.AddComponent<Image>().Color = Cream;
        root.AddComponent<GalleryMotion>();
        root.AddComponent<GalleryFit>();

        // Soft sky band behind the header.
        var band = Ui.Box(root, "HeaderBand", 0, 0, 1536, 236, new SKColor(0xD4, 0xEC, 0xF6));
        band.SetAnchors(0, 1, 1, 1);
        // The anchors now span the parent's width and the size is added to that span, so 0 keeps
        // the band as wide as the canvas; leaving 1536 here would make it far too wide.
        band.Size = new Vector2(0, 236);
        var edge = Ui.Box(band, "HeaderEdge", 0, 222, 1536, 14, new SKColor(0xE6, 0xF0, 0xE6));
        edge.SetAnchors(0, 0, 1, 0);
        edge.Pivot = new Vector2(0.5f, 0);
        edge.Size = new Vector2(0, 14);
        edge.AnchoredPosition = Vector2.Zero;

        var title = Ui.TextBox(root, "Title", MARGIN, 34, 1100, 120, "MathTrail Gallery", GameDefs.FONT_1, 92, Ink, TextAlign.Left);
        var o = title.AddComponent<Outline>();
        o.Color = SKColors.White;
        o.Width = 0.07f;
        o.ShadowColor = new SKColor(0x4A, 0x34, 0x26, 0x40);
        Ui.TextBox(root, "Subtitle", MARGIN + 4, 148, 1100, 60, "One of every widget, in the colours of the five worlds", GameDefs.FONT_3, 38, SoftInk, TextAlign.Left);
        var badge = Ui.Box(root, "Badge", 1536 - MARGIN - 250, 60, 250, 92, Straw);
        badge.GetComponent<Image>()!.CornerRadius = 46;
        Ui.TextBox(badge, "BadgeText", 0, 0, 250, 92, "1536 × 2048", GameDefs.FONT_2, 36, Ink, TextAlign.Center).Stretch();

        float top = 262;
        float leftX = MARGIN, rightX = MARGIN + COLUMN_WIDTH + GAP;

        float y = top;
        GallerySections.Texts(SheetParts.Card(root, "Texts", leftX, y, COLUMN_WIDTH, 644, Sky)); y += 644 + GAP;
        GallerySections.Formulas(SheetParts.Card(root, "Formulas", leftX, y, COLUMN_WIDTH, 290, Violet)); y += 290 + GAP;
        GallerySections.Buttons(SheetParts.Card(root, "Buttons", leftX, y, COLUMN_WIDTH, 360, Coral)); y += 360 + GAP;
        // The last card takes the rest of the column down to 2008: y is 1652 here, which leaves
        // 356. A taller card above shortens this one.
        GallerySections.Controls(SheetParts.Card(root, "Toggle and input", leftX, y, COLUMN_WIDTH, 2048 - 40 - y, Meadow));
        GallerySections.Palette(SheetParts.Card(root, "Palette", leftX, 2048 - 40 + GAP, COLUMN_WIDTH, 420, Coral));
        // Starts hidden because it lies below a 2048 canvas, from 2040 to 2460. GalleryFit returns
        // early when there is no extra height, so it would not hide the card itself; it shows it
        // once the canvas reaches 2500.
        root.Find("Card Palette")!.Active = false;

        y = top;
        GallerySections.Pictures(SheetParts.Card(root, "Pictures", rightX, y, COLUMN_WIDTH, 340, Straw)); y += 340 + GAP;
        GallerySections.Grid(SheetParts.Card(root, "Grid", rightX, y, COLUMN_WIDTH, 420, Pine)); y += 420 + GAP;
        GallerySections.AnswerKeys(SheetParts.Card(root, "Answer keys", rightX, y, COLUMN_WIDTH, 290, Sea)); y += 290 + GAP;
        // GalleryFit looks this card up as "Card Scrolling list", so changing the title stops the
        // list from growing on tall canvases.
        GallerySections.List(SheetParts.Card(root, "Scrolling list", rightX, y, COLUMN_WIDTH, 2048 - 40 - y, Bark));
        return root;
    }
}
