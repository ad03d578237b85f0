/*
 * Builds the Widgets screen and holds the placing helpers that its pages use. Build lays out the
 * header, makes an empty page and a tab button for each name in PAGES, lets WidgetsPages fill the
 * pages, then hands them to WidgetsTabs and shows the first. Make turns a template key into a view
 * and passes it to At, which does the placing; Caption adds a line of text.
 */
namespace MathTrail.Screens.Widgets;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Screens.Gallery;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// Development screen "Widgets": the interactive answers on five pages (drag and drop, digits, scale,
/// clock, shapes), each to be tried with the mouse or with fingers.
/// </summary>
public static class WidgetsScreen
{
    public const string SCREEN = "Widgets";
    /// <summary>
    /// The order matters: the accents and the calls that fill the pages in Build go by these
    /// indexes.
    /// </summary>
    public static readonly string[] PAGES = { "Drag", "Digits", "Scale", "Clock", "Shapes" };
    /// <summary>
    /// Leaves a gap of 20 under the header band, which is 230 high.
    /// </summary>
    public const float PAGE_TOP = 250;

    [Screen(SCREEN)]
    public static View Build()
    {
        var root = new View(SCREEN);
        root.AddComponent<Image>().Color = GalleryScreen.Cream;
        var band = Ui.Box(root, "HeaderBand", 0, 0, 1536, 230, new SKColor(0xD4, 0xEC, 0xF6));
        band.SetAnchors(0, 1, 1, 1);
        // With the anchors at both ends of the top edge, a width of 0 means exactly as wide as the
        // root.
        band.Size = new Vector2(0, 230);
        var title = Ui.TextBox(root, "Title", 48, 24, 700, 110, "Widgets", GameDefs.FONT_1, 88, GalleryScreen.Ink, TextAlign.Left);
        Ui.Outlined(title.GetComponent<Text>()!, SKColors.White, 0.07f);

        var pages = new View[PAGES.Length];
        var tabs = root.AddComponent<WidgetsTabs>();
        SKColor[] accents = { GalleryScreen.Coral, GalleryScreen.Straw, GalleryScreen.Meadow, GalleryScreen.Sky, GalleryScreen.Violet };
        for (int i = 0; i < PAGES.Length; i++)
        {
            var page = new View("Page " + PAGES[i]);
            root.AddChild(page);
            page.StretchWithMargins(0, 0, 0, PAGE_TOP);
            pages[i] = page;
            // A copy for the handler; i itself would have reached PAGES.Length by the time of a
            // click.
            int index = i;
            // The fifth tab runs from 1216 to 1488, which leaves the same 48 on the right as on
            // the left.
            var (_, button) = SheetParts.ChunkyButton(root, "Tab " + PAGES[i], 48 + i * 292, 140, 272, 96, accents[i], PAGES[i]);
            button.Clicked += () => tabs.Show(index);
        }
        WidgetsPages.Drag(pages[0]);
        WidgetsPages.Digits(pages[1]);
        WidgetsPages.Scale(pages[2]);
        WidgetsPages.Clock(pages[3]);
        WidgetsPages.Shapes(pages[4]);
        // Has to come before Show, which would find no pages to switch and leave all five active
        // on top of each other.
        tabs.pages = pages;
        tabs.Show(0);
        return root;
    }

    /// <summary>Puts a view's centre at (x, y) from the parent's top-left corner, y down.</summary>
    public static T At<T>(View parent, T view, float x, float yTop) where T : View
    {
        parent.AddChild(view);
        view.SetAnchor(0, 1);
        // Anchored positions count y upwards, so the sign turns: (200, 190) from the top-left
        // corner becomes (200, -190).
        view.AnchoredPosition = new Vector2(x, -yTop);
        return view;
    }

    /// <summary>A template's view centred at (x, y) from the parent's top-left corner.</summary>
    public static View Make(View parent, string template, float x, float yTop) =>
        At(parent, Templates.Instantiate(template) ?? throw new InvalidOperationException("No template " + template), x, yTop);

    public static Text Caption(View parent, string name, float x, float yTop, float w, string text, float size = 44)
    {
        var t = Ui.TextBox(parent, name, x, yTop, w, 70, text, GameDefs.FONT_2, size, GalleryScreen.Ink, TextAlign.Left).GetComponent<Text>()!;
        // A text wider than w stays on one line, as the box is only 70 high.
        t.Wrap = false;
        return t;
    }
}
