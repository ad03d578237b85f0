/*
 * Builds the view tree of a sheet designed for 1536 by 2048 and keeps it moving and fitted
 * afterwards. Build places the header, gets a framed card from SheetParts.Card for each section
 * and passes the returned content view to the matching GallerySections method. Once the tree is
 * running, GalleryFit hands extra canvas height to the bottom cards and GalleryMotion bobs the
 * pictures in turn. Both find their views by name, so names such as "Card Palette", "Body" and
 * "Pictures Row" must match where they are given.
 */
using System.Collections;
using System.Numerics;
using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail;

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
    /// A column is (1536 - 96 - 32) / 2 = 704 wide. The formula repeats 48 and 32 as plain numbers,
    /// so a new Margin or Gap has to be entered there too.
    /// </summary>
    private const float Margin = 48, Gap = 32, ColumnWidth = (1536 - 2 * 48 - 32) / 2f;

    /// <summary>
    /// Fills both columns from 262 downwards. After a card, y moves on by that card's height plus
    /// Gap, so the two heights written in a line must stay equal. The last visible card of a column
    /// takes what is left above a bottom margin of 40: 356 units on the left, 600 on the right.
    /// </summary>
    public static View Build()
    {
        var root = new View("Gallery");
        root.AddComponent<Image>().Color = Cream;
        root.AddComponent<GalleryMotion>();
        root.AddComponent<GalleryFit>();

        // Soft sky band behind the header.
        var band = Ui.Box(root, "HeaderBand", 0, 0, 1536, 236, new SKColor(0xD4, 0xEC, 0xF6));
        band.SetAnchors(0, 1, 1, 1);
        band.Size = new Vector2(0, 236);
        var edge = Ui.Box(band, "HeaderEdge", 0, 222, 1536, 14, new SKColor(0xE6, 0xF0, 0xE6));
        edge.SetAnchors(0, 0, 1, 0);
        edge.Pivot = new Vector2(0.5f, 0);
        edge.Size = new Vector2(0, 14);
        edge.AnchoredPosition = Vector2.Zero;

        var title = Ui.TextBox(root, "Title", Margin, 34, 1100, 120, "MathTrail Gallery", GameDefs.FONT_1, 92, Ink, TextAlign.Left);
        var o = title.AddComponent<Outline>();
        o.Color = SKColors.White;
        o.Width = 0.07f;
        o.ShadowColor = new SKColor(0x4A, 0x34, 0x26, 0x40);
        Ui.TextBox(root, "Subtitle", Margin + 4, 148, 1100, 60, "One of every widget, in the colours of the five worlds", GameDefs.FONT_3, 38, SoftInk, TextAlign.Left);
        var badge = Ui.Box(root, "Badge", 1536 - Margin - 250, 60, 250, 92, Straw);
        badge.GetComponent<Image>()!.CornerRadius = 46;
        Ui.TextBox(badge, "BadgeText", 0, 0, 250, 92, "1536 × 2048", GameDefs.FONT_2, 36, Ink, TextAlign.Center).Stretch();

        float top = 262;
        float leftX = Margin, rightX = Margin + ColumnWidth + Gap;

        float y = top;
        GallerySections.Texts(SheetParts.Card(root, "Texts", leftX, y, ColumnWidth, 644, Sky)); y += 644 + Gap;
        GallerySections.Formulas(SheetParts.Card(root, "Formulas", leftX, y, ColumnWidth, 290, Violet)); y += 290 + Gap;
        GallerySections.Buttons(SheetParts.Card(root, "Buttons", leftX, y, ColumnWidth, 360, Coral)); y += 360 + Gap;
        GallerySections.Controls(SheetParts.Card(root, "Toggle and input", leftX, y, ColumnWidth, 2048 - 40 - y, Meadow));
        // Starts at 2040, one Gap under the left column, where a 2048 canvas has no room for it;
        // it stays hidden until GalleryFit finds 420 units.
        GallerySections.Palette(SheetParts.Card(root, "Palette", leftX, 2048 - 40 + Gap, ColumnWidth, 420, Coral));
        root.Find("Card Palette")!.Active = false;

        y = top;
        GallerySections.Pictures(SheetParts.Card(root, "Pictures", rightX, y, ColumnWidth, 340, Straw)); y += 340 + Gap;
        GallerySections.Grid(SheetParts.Card(root, "Grid", rightX, y, ColumnWidth, 420, Pine)); y += 420 + Gap;
        GallerySections.AnswerKeys(SheetParts.Card(root, "Answer keys", rightX, y, ColumnWidth, 290, Sea)); y += 290 + Gap;
        GallerySections.List(SheetParts.Card(root, "Scrolling list", rightX, y, ColumnWidth, 2048 - 40 - y, Bark));
        return root;
    }
}

/// <summary>The Gallery's own parts: cards with a title chip and chunky buttons.</summary>
internal static class SheetParts
{
    /// <summary>A rounded card with a soft shadow and a coloured title chip; returns its content area.</summary>
    public static View Card(View parent, string title, float x, float yTop, float w, float h, SKColor accent)
    {
        var holder = Ui.Place(parent.AddChild(new View("Card " + title)), x, yTop, w, h);
        var shadow = Ui.Box(holder, "Shadow", 0, 10, w, h, new SKColor(0x8A, 0x60, 0x30, 0x22), 40);
        var card = Ui.Box(holder, "Body", 0, 0, w, h, GalleryScreen.CardFill, 40);
        var img = card.GetComponent<Image>()!;
        img.BorderWidth = 5;
        img.BorderColor = GalleryScreen.CardEdge;
        var strip = Ui.Box(card, "Accent", 0, 0, w, 16, accent, 8);
        strip.SetAnchors(0, 1, 1, 1);
        strip.Size = new Vector2(-80, 12);
        strip.AnchoredPosition = new Vector2(40, -10);

        // Sized by letter count, not by measured text: "Grid" gives 60 + 4 * 22 = 148.
        var chipWidth = 60 + title.Length * 22f;
        var chip = Ui.Box(card, "Chip", 28, 36, chipWidth, 64, accent, 32);
        Ui.TextBox(chip, "ChipText", 0, 0, chipWidth, 64, title, GameDefs.FONT_1, 34, SKColors.White, TextAlign.Center).Stretch();

        // The chip ends at 100, so the content starts 16 below it, with 28 free at the sides and
        // bottom. A card of 704 by 340 leaves 648 by 196.
        var content = Ui.Place(card.AddChild(new View("Content")), 28, 116, w - 56, h - 116 - 28);
        _ = shadow;
        return content;
    }

    /// <summary>A chunky button: a darker lip below a rounded face, white caption.</summary>
    public static (View view, Button button) ChunkyButton(View parent, string name, float x, float yTop, float w, float h, SKColor color, string caption)
    {
        var v = Ui.Place(parent.AddChild(new View(name)), x, yTop, w, h);
        // Lip and face are equally high, but the lip sits 10 lower. At h = 114 the face covers 0
        // to 104 and the lip 10 to 114, so 10 units of it show.
        var lip = Ui.Box(v, "Lip", 0, 10, w, h - 10, Ui.Darker(color), 30);
        var face = Ui.Box(v, "Face", 0, 0, w, h - 10, color, 30);
        face.GetComponent<Image>()!.RaycastTarget = true;
        var shine = Ui.Box(face, "Shine", 18, 10, w - 36, (h - 10) * 0.32f, new SKColor(255, 255, 255, 0x38), 20);
        var label = Ui.TextBox(face, "Caption", 0, 0, w, h - 10, caption, GameDefs.FONT_1, 40, SKColors.White, TextAlign.Center);
        label.Stretch();
        var o = label.AddComponent<Outline>();
        o.Color = Ui.Darker(color, 0.62f);
        o.Width = 0.05f;
        o.ShadowColor = new SKColor(0, 0, 0, 0x30);
        _ = lip; _ = shine;
        var button = v.AddComponent<Button>();
        return (v, button);
    }
}

/// <summary>On a canvas taller than 2048 the two bottom cards take the extra height.</summary>
internal sealed class GalleryFit : Component
{
    /// <summary>
    /// Extra height already handed out, so that an update adds only the change since then.
    /// </summary>
    private float _applied;

    protected override void Update()
    {
        float extra = MathF.Max(0, View.RectSize.Y - 2048);
        // Negative when the canvas gets lower, which shrinks the list again. A difference under
        // half a unit leaves _applied as it is, so small changes add up until they count.
        float delta = extra - _applied;
        if (MathF.Abs(delta) < 0.5f) return;
        _applied = extra;
        if (View.Find("Card Scrolling list") is { } list)
        {
            Grow(list, delta);
            if (list.Find("List Viewport") is { } port) Grow(port, delta);
        }
        if (View.Find("Card Palette") is { } palette)
        {
            // Fills the room under the left column when there is enough of it.
            float height = extra - 32;
            // Beginning at 2040, a height of extra - 32 ends 40 above the bottom: a canvas of 2548
            // gives extra 500 and height 468. The card grows by the difference from its present
            // size, not by delta, because it misses the changes made while it is hidden.
            palette.Active = height >= 420;
            if (palette.Active) Grow(palette, height - palette.Size.Y);
        }
    }

    /// <summary>
    /// Resizes the card, its shadow, its body and the content one by one, as their sizes are fixed
    /// numbers. For the list viewport, which has none of these parts, just its own size changes.
    /// </summary>
    private static void Grow(View card, float delta)
    {
        card.Size += new Vector2(0, delta);
        foreach (var part in new[] { "Shadow", "Body" })
            if (card.Find(part) is { } v && v.Parent == card) v.Size += new Vector2(0, delta);
        if (card.Find("Body")?.Find("Content") is { } content) content.Size += new Vector2(0, delta);
    }
}

/// <summary>Gentle motion so the sheet shows the tweens and routines at work (and the bench has something to do).</summary>
internal sealed class GalleryMotion : Component
{
    protected override void Start() => StartCoroutine(Bob());

    private IEnumerator Bob()
    {
        var pics = View.Find("Pictures Row");
        if (pics == null) yield break;
        int i = 0;
        while (true)
        {
            // The index wraps round the row's five tiles, so each hops every 4.5 seconds.
            var tile = pics.Children[i % pics.Children.Count].Find("Icon");
            if (tile != null)
            {
                // A hop lasts 0.35 + 0.5 = 0.85 seconds, less than the wait of 0.9, so each hop is
                // over before the next begins and the position read here is the resting one.
                var start = tile.AnchoredPosition;
                Tween.Move(tile, start + new Vector2(0, 14), 0.35f, Ease.EaseOutQuad,
                    () => Tween.Move(tile, start, 0.5f, Ease.EaseOutBounce));
            }
            i++;
            yield return new WaitForSeconds(0.9f);
        }
    }
}
