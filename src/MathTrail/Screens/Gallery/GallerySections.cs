/*
 * Fills the gallery's cards with sample widgets, one public method to a card. Each method takes
 * the view to fill and derives its columns and tiles from that view's Size, so the size must be
 * set before the call. Toggle and Field are helpers for Controls, and the colours come mostly from
 * GalleryScreen. After the build, the widgets run on their own handlers, while GalleryMotion and
 * GalleryFit reach some of the views by the names given here.
 */
namespace MathTrail.Screens.Gallery;

using System.Globalization;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Questions;
using MathTrail.Screens.Game;
using MathTrail.Ui;
using SkiaSharp;

internal static class GallerySections
{
    private static SKColor Ink => GalleryScreen.Ink;

    public static void Texts(View c)
    {
        float w = c.Size.X;
        var rows = new (string tag, string text, string font)[]
        {
            ("Latin", "Hello, little explorers!", GameDefs.FONT_2),
            ("Cyrillic", "Привет, юные друзья!", GameDefs.FONT_3),
            ("Chinese", "你好，小朋友们！", GameDefs.FONT_2),
            ("Japanese", "こんにちは、みんな！", GameDefs.FONT_4),
        };
        // y runs down the card: four lines of 72 and a gap of 8 put the rule at 296, the rich text
        // at 318 and the wrapped text at 418.
        float y = 0;
        foreach (var (tag, text, font) in rows)
        {
            var chip = Ui.Box(c, tag + " tag", 0, y + 8, 150, 48, new SKColor(0xE8, 0xF4, 0xFB), 24);
            Ui.TextBox(chip, "Tag", 0, 0, 150, 48, tag, GameDefs.FONT_2, 24, GalleryScreen.Sea, TextAlign.Center).Stretch();
            var line = Ui.TextBox(c, tag, 170, y, w - 170, 64, text, font, 38, Ink, TextAlign.Left);
            // Keeps each sample on one line, since a second line would run past the 64 high box
            // into the next row.
            line.GetComponent<Text>()!.Wrap = false;
            y += 72;
        }
        y += 8;
        Ui.Box(c, "Rule", 0, y, w, 4, GalleryScreen.CardEdge, 2);
        y += 22;
        Ui.TextBox(c, "Rich", 0, y, w * 0.55f, 90, "7 + <color=red>?</color> = <b>12</b>", GameDefs.FONT_2, 64, Ink, TextAlign.Left);
        var great = Ui.TextBox(c, "Outlined", w * 0.55f, y - 6, w * 0.45f, 100, "Great!", GameDefs.FONT_1, 76, new SKColor(0xFF, 0xE1, 0x4D), TextAlign.Center);
        var o = great.AddComponent<Outline>();
        o.Color = new SKColor(0x7A, 0x4A, 0x1C);
        o.Width = 0.07f;
        o.ShadowColor = new SKColor(0x4A, 0x2E, 0x1C, 0x70);
        o.ShadowDistance = 0.08f;
        y += 100;
        Ui.TextBox(c, "Wrapped", 0, y, w, 96,
            "Long sentences wrap inside their box, <i>in italics</i>, in <color=#2F8CC9>blue</color> or <size=26>small</size>.",
            GameDefs.FONT_4, 32, GalleryScreen.SoftInk, TextAlign.TopLeft);
    }

    public static void Formulas(View c)
    {
        var tex = new[] { @"\frac{84}{4}", @"\sqrt{81}", "2^3", "10^12" };
        var tints = new[] { new SKColor(0xF1, 0xE8, 0xFB), new SKColor(0xE9, 0xF6, 0xE4), new SKColor(0xFD, 0xEC, 0xE6), new SKColor(0xE6, 0xF2, 0xFB) };
        // Four tiles have three gaps of 20 between them; a width of 660 gives (660 - 60) / 4 =
        // 150. The 4 is fixed, so a fifth formula would need it changed as well as another tint.
        float w = (c.Size.X - 3 * 20) / 4;
        for (int i = 0; i < tex.Length; i++)
        {
            var tile = Ui.Box(c, "Formula " + i, i * (w + 20), 0, w, c.Size.Y, tints[i], 28);
            var fv = tile.AddChild(new View("Tex"));
            fv.Stretch();
            var f = fv.AddComponent<Formula>();
            f.Tex = tex[i];
            f.FontSize = 60;
            f.Color = Ink;
        }
    }

    public static void Buttons(View c)
    {
        var colors = new[] { GalleryScreen.Meadow, GalleryScreen.Sky, GalleryScreen.Coral, GalleryScreen.Violet };
        var names = new[] { "Play", "Next", "Retry", "Menu" };
        float w = (c.Size.X - 3 * 20) / 4;
        // Fills the space under the first two buttons. With a card width of 660, w is 150, the
        // status is 320 wide and the disabled button starts at 340, in line with the third button
        // above it.
        var status = Ui.TextBox(c, "Status", 0, 130, c.Size.X - 2 * w - 40, 86, "Tap a button", GameDefs.FONT_3, 32, GalleryScreen.SoftInk, TextAlign.Left);
        for (int i = 0; i < 4; i++)
        {
            var (_, b) = SheetParts.ChunkyButton(c, names[i] + " button", i * (w + 20), 0, w, 114, colors[i], names[i]);
            // The handler needs its own copy of the name. A for loop has a single i, which is 4 by
            // the time a button is tapped, so names[i] inside the handler would be out of range.
            var n = names[i];
            b.Clicked += () => status.GetComponent<Text>()!.Value = $"Tapped <b>{n}</b>";
        }
        var (_, off) = SheetParts.ChunkyButton(c, "Disabled button", c.Size.X - 2 * w - 20, 130, 2 * w + 20, 86, GalleryScreen.Slate, "Not now");
        off.Interactable = false;
    }

    public static void Controls(View c)
    {
        float w = c.Size.X;
        Toggle(c, "Sound", 0, 0, true);
        Toggle(c, "Music", w / 2 + 10, 0, false);
        Field(c, "Name field", 0, 108, w / 2 - 10, 96, "", "Your name");
        Field(c, "Filled field", w / 2 + 10, 108, w / 2 - 10, 96, "Mia", "");
    }

    private static void Toggle(View c, string caption, float x, float y, bool on)
    {
        var v = Ui.Place(c.AddChild(new View(caption + " toggle")), x, y, 300, 92);
        // A transparent image gives the toggle a surface of 300 by 92 to tap, covering the caption
        // as well as the track.
        v.AddComponent<Image>().Color = SKColors.Transparent;
        var track = Ui.Box(v, "Track", 0, 6, 150, 80, on ? GalleryScreen.Meadow : new SKColor(0xD8, 0xCC, 0xB8), 40);
        // The knob keeps 6 from the track's ends: off is 6, and on is 150 - 68 - 6 = 76. The
        // handler below repeats both positions and both track colours, so change them together.
        var knob = Ui.Box(track, "Knob", on ? 76 : 6, 6, 68, 68, SKColors.White, 34);
        knob.GetComponent<Image>()!.BorderWidth = 3;
        knob.GetComponent<Image>()!.BorderColor = new SKColor(0x4A, 0x34, 0x26, 0x30);
        Ui.TextBox(v, "Caption", 170, 0, 130, 92, caption, GameDefs.FONT_2, 38, GalleryScreen.Ink, TextAlign.Left);
        var t = v.AddComponent<Toggle>();
        // Track and knob are already drawn for this state, so it is set without raising Changed;
        // the handler only has to deal with later switches.
        t.SetIsOnWithoutNotify(on);
        t.Changed += isOn =>
        {
            // The y is -6 where the box was placed at 6, because anchored positions count upwards
            // and Ui.Box counts down from the top. The knob slides for 0.18 s while the track
            // changes colour at once.
            Tween.Move(knob, new Vector2(isOn ? 76 : 6, -6), 0.18f, Ease.EaseOutCubic);
            track.GetComponent<Image>()!.Color = isOn ? GalleryScreen.Meadow : new SKColor(0xD8, 0xCC, 0xB8);
        };
    }

    private static void Field(View c, string name, float x, float y, float w, float h, string value, string placeholder)
    {
        var v = Ui.Box(c, name, x, y, w, h, SKColors.White, 26);
        var img = v.GetComponent<Image>()!;
        // Lets the box receive taps, which the input field needs to gain focus.
        img.RaycastTarget = true;
        img.BorderWidth = 4;
        img.BorderColor = new SKColor(0xE2, 0xCF, 0xAE);
        var f = v.AddComponent<InputField>();
        f.Placeholder = placeholder;
        f.CharacterLimit = 16;
        f.Value = value;
    }

    /// <summary>The five worlds' colours, one row each; rows share the card's height.</summary>
    public static void Palette(View c)
    {
        var worlds = new (string name, SKColor[] colours)[]
        {
            ("Meadow", new[] { GalleryScreen.Meadow, GalleryScreen.Straw, GalleryScreen.Sky }),
            ("Forest", new[] { GalleryScreen.Pine, GalleryScreen.Bark, new SKColor(0x8D, 0xBF, 0x4A) }),
            ("Seashore", new[] { GalleryScreen.Sea, GalleryScreen.Sand, GalleryScreen.Coral }),
            ("Mountains", new[] { GalleryScreen.Slate, new SKColor(0xEE, 0xF2, 0xF8), new SKColor(0xB7, 0xA6, 0xE0) }),
            ("Castle", new[] { GalleryScreen.Violet, GalleryScreen.Gold, SKColors.White }),
        };
        var list = Ui.Place(c.AddChild(new View("Palette Rows")), 0, 0, c.Size.X, c.Size.Y);
        // Stretching ties the rows to the card's content, so they grow when GalleryFit makes the
        // card taller.
        list.Stretch();
        var vl = list.AddComponent<VerticalLayoutGroup>();
        vl.ControlChildWidth = vl.ControlChildHeight = true;
        // Shares the card's full height among the rows. Five rows ask for 5 × 64 + 4 × 12 = 368,
        // and what is left over is spread across them.
        vl.ChildForceExpandWidth = vl.ChildForceExpandHeight = true;
        vl.Spacing = 12;
        foreach (var (name, colours) in worlds)
        {
            var row = list.AddChild(new View(name + " colours"));
            var bg = row.AddComponent<Image>();
            bg.Color = new SKColor(0xFA, 0xF1, 0xE2);
            bg.CornerRadius = 22;
            bg.RaycastTarget = false;
            row.AddComponent<LayoutElement>().PreferredHeight = 64;
            var label = row.AddChild(new View("Name"));
            label.SetAnchors(0, 0, 0.45f, 1);
            // The name takes the left 45% of the row. Narrowing it by 24 and moving it 12 to the
            // right puts the whole inset on the left, assuming a centred pivot.
            label.Size = new Vector2(-24, 0);
            label.AnchoredPosition = new Vector2(12, 0);
            var t = label.AddComponent<Text>();
            t.Value = name;
            t.FontKey = GameDefs.FONT_2;
            t.FontSize = 34;
            t.Color = GalleryScreen.Ink;
            t.Alignment = TextAlign.Left;
            for (int i = 0; i < colours.Length; i++)
            {
                var dot = row.AddChild(new View("Swatch " + i));
                // Each swatch is centred in a slot 18% of the row wide, at 54%, 72% and 90%. A
                // fourth colour would be centred at 108%, outside the row.
                dot.SetAnchor(0.45f + i * 0.18f + 0.09f, 0.5f);
                dot.Size = new Vector2(56, 56);
                var img = dot.AddComponent<Image>();
                img.Color = colours[i];
                img.CornerRadius = 28;
                img.BorderWidth = 3;
                img.BorderColor = new SKColor(0x4A, 0x34, 0x26, 0x40);
            }
        }
    }

    public static void Pictures(View c)
    {
        // GalleryMotion finds this row by name and steps through its children, so it needs at
        // least one child. A child without an "Icon" costs a beat of 0.9 s in which nothing moves.
        var row = Ui.Place(c.AddChild(new View("Pictures Row")), 0, 0, c.Size.X, c.Size.Y);
        row.AddComponent<UniformCaptions>();
        var pics = new (string key, string caption, SKColor bg)[]
        {
            ("Img/Gallery/meadow", "Meadow", new SKColor(0xE4, 0xF4, 0xD8)),
            ("Img/Gallery/forest", "Forest", new SKColor(0xDC, 0xEE, 0xDF)),
            ("Img/Gallery/seashore", "Seashore", new SKColor(0xDD, 0xEF, 0xFA)),
            ("Img/Gallery/mountains", "Mountains", new SKColor(0xE8, 0xE8, 0xF4)),
            ("Img/Gallery/castle", "Castle", new SKColor(0xF0, 0xE6, 0xFA)),
        };
        float w = (c.Size.X - 4 * 14) / 5;
        for (int i = 0; i < pics.Length; i++)
        {
            var tile = Ui.Box(row, pics[i].caption, i * (w + 14), 0, w, c.Size.Y, pics[i].bg, 26);
            // A square as wide as the tile less 8 on either side. GalleryMotion moves this view by
            // its anchored position, so it is placed directly and not by a layout group, which
            // would set the position itself.
            var icon = Ui.Place(tile.AddChild(new View("Icon")), 8, 10, w - 16, w - 16);
            var img = icon.AddComponent<Image>();
            img.Sprite = pics[i].key;
            img.PreserveAspect = true;
            var caption = Ui.TextBox(tile, "Caption", 8, c.Size.Y - 58, w - 16, 50, pics[i].caption, GameDefs.FONT_2, 26, GalleryScreen.Ink, TextAlign.Center);
            var ct = caption.GetComponent<Text>()!;
            ct.Wrap = false;
            // A caption too wide for its tile shrinks from 26 towards 16, as wrapping is off and
            // the tiles are narrow.
            ct.BestFit = true;
            ct.MinFontSize = 16;
        }
    }

    public static void Grid(View c)
    {
        var g = Ui.Place(c.AddChild(new View("Grid")), 0, 0, c.Size.X, c.Size.Y);
        var grid = g.AddComponent<GridLayoutGroup>();
        grid.ConstraintCount = 4;
        grid.Spacing = new Vector2(18, 18);
        // Sized so that four columns and two rows fill the card exactly, with three gaps across
        // and one down. A ninth cell would start a third row and overflow.
        grid.CellSize = new Vector2((c.Size.X - 3 * 18) / 4, (c.Size.Y - 18) / 2);
        grid.ChildAlignment = TextAlign.Center;
        var colors = new[] { GalleryScreen.Meadow, GalleryScreen.Pine, GalleryScreen.Sea, GalleryScreen.Slate, GalleryScreen.Violet, GalleryScreen.Straw };
        for (int i = 0; i < 8; i++)
        {
            var cell = g.AddChild(new View("Cell " + (i + 1)));
            var img = cell.AddComponent<Image>();
            // Six colours serve eight cells, so cells 7 and 8 repeat the first two.
            img.Color = colors[i % colors.Length];
            img.CornerRadius = 26;
            var label = cell.AddChild(new View("Number"));
            label.Stretch();
            var t = label.AddComponent<Text>();
            t.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            t.FontKey = GameDefs.FONT_1;
            t.FontSize = 64;
            t.Color = SKColors.White;
            var o = label.AddComponent<Outline>();
            o.Color = Ui.Darker(colors[i % colors.Length], 0.6f);
            o.Width = 0.05f;
        }
    }

    /// <summary>Answer buttons as a round shows them once a digit key has been used: each with its key in the corner.</summary>
    public static void AnswerKeys(View c)
    {
        var answers = new[] { "12", "15", "21" };
        // Built at the game's own size and scaled down, so the corner key sits as it does in a round.
        float w = (c.Size.X - 2 * 24) / 3, k = w / 420f, h = 300f * k;
        for (int i = 0; i < answers.Length; i++)
        {
            var button = ViewUtils.ViewFromTemplatePath(GameTemplates.CHOICE_BUTTON)!;
            button.SetParent(c);
            // The position uses the scaled w and h, but the size stays 420 by 300 because
            // LocalScale does the shrinking. Passing w and h as the size would shrink the button
            // twice.
            Ui.Place(button, i * (w + 24), (c.Size.Y - h) / 2, 420, 300);
            button.LocalScale = new Vector2(k, k);
            var cb = button.GetComponent<ChoiceButton>()!;
            // The 10 by 10 size is only a start, as Stretch then fits the label to the button's
            // content. Palette needs its full name because the Palette method of this class hides
            // the type here.
            var label = Ui.TextBox(cb.content!, "Answer", 0, 0, 10, 10, answers[i], GameDefs.FONT_1, 110, MathTrail.Ui.Palette.QuestionText, TextAlign.Center);
            label.Stretch();
            // Keys count from 1, so the three answers show 1, 2 and 3.
            cb.ShowKeyHint(i + 1);
        }
    }

    public static void List(View c)
    {
        // GalleryFit looks for this name to lengthen the viewport along with its card.
        var viewport = Ui.Box(c, "List Viewport", 0, 0, c.Size.X, c.Size.Y, new SKColor(0xFA, 0xF1, 0xE2), 24);
        viewport.GetComponent<Image>()!.RaycastTarget = true;
        var scroll = viewport.AddComponent<ScrollView>();
        var content = viewport.AddChild(new View("List Content"));
        content.SetAnchors(0, 1, 1, 1);
        // Pinned by its top edge, the content grows downwards and the list opens at row 1.
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = new Vector2(0, 0);
        var vl = content.AddComponent<VerticalLayoutGroup>();
        vl.Padding = new Padding(14, 14, 14, 14);
        vl.Spacing = 10;
        vl.ControlChildWidth = true;
        vl.ChildForceExpandWidth = true;
        // Takes the height from the rows, which is why the size above could be 0: 30 × 96 + 29 ×
        // 10 + 2 × 14 = 3198. Without it the scroll view would have no content height to move
        // through.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        var colors = new[] { GalleryScreen.Meadow, GalleryScreen.Pine, GalleryScreen.Sea, GalleryScreen.Slate, GalleryScreen.Violet };
        for (int i = 0; i < 30; i++)
        {
            var row = content.AddChild(new View("Row " + (i + 1)));
            // The layout group sets only the width, so the 0 is replaced and the height of 96
            // stays.
            row.Size = new Vector2(0, 96);
            var img = row.AddComponent<Image>();
            img.Color = i % 2 == 0 ? SKColors.White : new SKColor(0xFF, 0xF8, 0xEC);
            img.CornerRadius = 22;
            // Evaluated left to right as (i / 6) % 5, giving six rows to a colour: rows 1 to 6 are
            // Meadow and 25 to 30 Violet. The remainder matters only beyond 30 rows.
            var col = colors[i / 6 % colors.Length];
            var disc = Ui.Box(row, "Disc", 14, 12, 72, 72, col, 36);
            Ui.TextBox(disc, "N", 0, 0, 72, 72, (i + 1).ToString(CultureInfo.InvariantCulture), GameDefs.FONT_1, 32, SKColors.White, TextAlign.Center).Stretch();
            Ui.TextBox(row, "Name", 104, 0, 300, 96, $"Stage {i + 1}", GameDefs.FONT_2, 36, GalleryScreen.Ink, TextAlign.Left);
            // Gives 3, 2, 1, 0 and then repeats, so any four rows in succession show every
            // possible rating.
            int stars = (i * 7 + 3) % 4;
            for (int s = 0; s < 3; s++)
            {
                var star = Ui.Place(row.AddChild(new View("Star " + s)), 0, 0, 56, 56);
                star.SetAnchor(1, 0.5f);
                star.Pivot = new Vector2(1, 0.5f);
                // Measured from the row's right edge, so the stars follow its width. Stars 0, 1
                // and 2 end at -144, -82 and -20: 56 wide with gaps of 6.
                star.AnchoredPosition = new Vector2(-20 - (2 - s) * 62, 0);
                star.AddComponent<Image>().Sprite = s < stars ? "Img/Gallery/star" : "Img/Gallery/star_empty";
            }
        }
    }
}
