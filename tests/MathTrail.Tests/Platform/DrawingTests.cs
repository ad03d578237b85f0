/*
 * Checks drawing by its results: pixels of frames rendered without a window, measured text
 * layouts, and raw bytes copied from a frame buffer. The first class builds small view trees in a
 * HeadlessHost, renders them and samples single pixels at places worked out from the canvas scale.
 * The second mostly calls the layout engine directly, often measuring a text unwrapped first to
 * choose a width that forces the break under test. The last covers resizing and the byte order of
 * a copied frame.
 */
namespace MathTrail.Tests.Platform;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Resources;
using SkiaSharp;

public class DrawingTests
{
    /// <summary>
    /// Adds a child that covers its whole parent in one colour. Later children are drawn over
    /// earlier ones, so the order of calls decides what ends up on top.
    /// </summary>
    private static View Fill(View parent, SKColor color)
    {
        var v = parent.AddChild(new View("fill"));
        v.Stretch();
        v.AddComponent<Image>().Color = color;
        return v;
    }

    [Fact]
    public void View_alpha_multiplies_down_the_tree_and_hidden_views_are_not_drawn()
    {
        using var host = new HeadlessHost(60, 80);
        var holder = host.Canvas.AddChild(new View("holder"));
        holder.Stretch();
        Fill(holder, SKColors.White);
        // Black at half alpha over white leaves about 255 × 0.5 = 127, hence the range 120 to 136.
        var half = Fill(holder, SKColors.Black);
        half.Alpha = 0.5f;
        using (var bmp = host.Render())
            Assert.InRange(bmp.GetPixel(30, 40).Red, 120, 136);
        // The children keep their own alpha of 1 and 0.5; multiplied by the holder's 0, both
        // vanish and the clear colour shows.
        holder.Alpha = 0;
        using (var bmp = host.Render())
            Assert.Equal(host.Game.ClearColor, bmp.GetPixel(30, 40));
    }

    [Fact]
    public void A_wider_display_gets_side_bars_in_the_screens_colour_and_a_narrower_one_more_height()
    {
        Screens.Register("TestBars", () =>
        {
            var root = new View("bars");
            root.AddComponent<Image>().Color = new SKColor(0x20, 0x80, 0x40);
            var box = root.AddChild(new View("box"));
            box.SetAnchor(0.5f, 0.5f);
            box.Size = new Vector2(1536, 2048);
            box.AddComponent<Image>().Color = SKColors.White;
            return root;
        });
        // The canvas stays 2048 units high, so the scale is 150 / 2048 and the 1536-unit box is
        // about 112 pixels wide. Centred in 400, it covers roughly 144 to 256: pixel 5 falls in
        // the root's colour and pixel 200 in the box.
        using var wide = new HeadlessHost(400, 150, "TestBars");
        using (var bmp = wide.Render())
        {
            Assert.Equal(new SKColor(0x20, 0x80, 0x40), bmp.GetPixel(5, 75));   // bar
            Assert.Equal(SKColors.White, bmp.GetPixel(200, 75));               // canvas
        }
        Assert.Equal(2048f, wide.Game.CanvasSize.Y);
        // Here the width of 1536 units is kept and the height grows: 600 × 1536 / 300 = 3072.
        using var tall = new HeadlessHost(300, 600, "TestBars");
        Assert.Equal(1536f, tall.Game.CanvasSize.X);
        Assert.Equal(3072f, tall.Game.CanvasSize.Y, 1);
    }

    [Fact]
    public void A_clipping_view_hides_what_lies_outside_it_until_it_moves_in()
    {
        using var host = new HeadlessHost(154, 205); // a tenth of the canvas
        Fill(host.Canvas, SKColors.White);
        var port = host.Canvas.AddChild(new View("port"));
        port.Size = new Vector2(600, 600); // centred: pixels 47..107 across, 72..132 down
        port.ClipChildren = true;
        var row = port.AddChild(new View("row"));
        row.Size = new Vector2(400, 200);
        row.AddComponent<Image>().Color = SKColors.Blue;
        row.AnchoredPosition = new Vector2(0, 500); // above the port: drawn only where it overlaps (none)
        using (var bmp = host.Render())
        {
            // The row's own place is about pixels 42 to 62 down, so pixel 55 would be blue without
            // clipping. Pixel 75 lies just inside the port, which the row does not reach.
            Assert.Equal(SKColors.White, bmp.GetPixel(77, 55));
            Assert.Equal(SKColors.White, bmp.GetPixel(77, 75));
        }
        // The row now spans 150 to 350 units above the centre and the port ends at 300, so the
        // part from 150 to 300 shows. Pixel 76, about 265 units up, falls in it.
        row.AnchoredPosition = new Vector2(0, 250); // half inside
        using (var bmp = host.Render())
        {
            Assert.Equal(SKColors.White, bmp.GetPixel(77, 65));
            Assert.Equal(SKColors.Blue, bmp.GetPixel(77, 76));
        }
    }

    [Fact]
    public void A_text_outline_reaches_past_the_glyph_in_proportion_to_the_font_size()
    {
        // How far (pixels) blue outline reaches left of the red glyph along the middle row.
        int Reach(float fontSize)
        {
            using var host = new HeadlessHost(768, 1024);
            Fill(host.Canvas, SKColors.White);
            var v = host.Canvas.AddChild(new View("label"));
            v.Size = new Vector2(1200, 1200);
            var t = v.AddComponent<Text>();
            t.Value = "I";
            t.FontSize = fontSize;
            t.Color = new SKColor(0xFF, 0, 0);
            var o = v.AddComponent<Outline>();
            o.Color = new SKColor(0, 0, 0xFF);
            o.Width = 0.06f;
            // A visible shadow could colour pixels beside the glyph and blur the distance being
            // measured.
            o.ShadowColor = SKColors.Transparent;
            using var bmp = host.Render();
            // Row 512 is the middle of the 1024-pixel picture, where the upright stroke of the "I"
            // is crossed. The value -1 means not found yet.
            int row = 512, firstBlue = -1, firstRed = -1;
            for (int x = 0; x < 768; x++)
            {
                var p = bmp.GetPixel(x, row);
                // The low limit on red keeps the white background from counting as blue, and both
                // limits skip the blended pixels at the edges.
                if (firstBlue < 0 && p.Blue > 200 && p.Red < 60) firstBlue = x;
                if (firstRed < 0 && p.Red > 200 && p.Blue < 60) firstRed = x;
            }
            Assert.True(firstBlue >= 0 && firstRed > firstBlue, $"outline at {firstBlue}, glyph at {firstRed}");
            return firstRed - firstBlue;
        }
        int small = Reach(300), large = Reach(600);
        Assert.InRange(small, 6, 12);   // 0.06 × 300 units = 18 units = 9 pixels at half scale
        // Twice the font size should give twice the reach: 0.06 × 600 = 36 units, or 18 pixels.
        // The margin of 3 allows for blended edge pixels in both measurements.
        Assert.InRange(large, 2 * small - 3, 2 * small + 3);
    }

    [Fact]
    public void Svg_sprites_are_rasterised_once_per_drawn_size()
    {
        using var dir = new TempFolder();
        dir.Write("Img/box.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='#3366CC'/></svg>");
        // The content root must point at the temporary folder before the sprite name is first
        // used, since "Img/box" is looked up beneath it.
        using var _ = Resources.UseContentRoot(dir.Path);
        using var host = new HeadlessHost(100, 100);
        var v = host.Canvas.AddChild(new View("pic"));
        v.Size = new Vector2(400, 400);
        v.AddComponent<Image>().Sprite = "Img/box";
        var sprite = Resources.LoadSprite("Img/box")!;
        int Rasters() => SpriteRasterCache.CountFor(sprite);
        using (host.Render()) { }
        using (host.Render()) { }
        Assert.Equal(1, Rasters());
        // Doubling the view's scale doubles its size in pixels, so a second raster is expected
        // beside the first. The sampled pixel is the centre of the picture and shows that the new
        // raster is really drawn.
        v.LocalScale = new Vector2(2, 2);
        using (var bmp = host.Render())
            Assert.Equal(new SKColor(0x33, 0x66, 0xCC), bmp.GetPixel(50, 50));
        Assert.Equal(2, Rasters());
        v.LocalScale = new Vector2(-2, 2); // mirrored at the same size: no new raster
        using (host.Render()) { }
        Assert.Equal(2, Rasters());
    }
}

public class TextTests
{
    /// <summary>
    /// Lays text out in the bold face at size 40. A null width means no wrapping, so the result's
    /// Width is the natural width of the text; line breaks in the text still count.
    /// </summary>
    private static TextLayoutResult Lay(string text, float? width, bool rich = true) =>
        TextLayoutEngine.Layout(text, Fonts.BOLD, 40, rich, width, 1);

    [Fact]
    public void Rich_text_tags_set_colour_size_and_weight_and_unknown_tags_stay_literal()
    {
        var spans = RichText.Parse("7 + <color=red>?</color> = <size=20><b>x</b></size> <u>y</u>", 40, true);
        // Single also proves that the tagged text forms a span of its own, separate from its
        // surroundings.
        var q = spans.Single(s => s.Text == "?");
        Assert.Equal(new SKColor(0xFF, 0, 0), q.Color);
        var x = spans.Single(s => s.Text == "x");
        Assert.Equal((20f, true), (x.Size, x.Bold));
        Assert.Equal("7 + ? = x <u>y</u>", RichText.Strip("7 + <color=red>?</color> = <size=20><b>x</b></size> <u>y</u>"));
        // Two hex digits do not make a colour, so the tag is kept as plain text rather than
        // dropped.
        Assert.Equal("<color=#12>", RichText.Strip("<color=#12>"));
        Assert.Single(RichText.Parse("<b>a</b>", 40, rich: false));
    }

    [Fact]
    public void Wrapping_breaks_between_words_and_between_cjk_characters()
    {
        var one = Lay("alpha beta gamma delta", null);
        Assert.Single(one.Lines);
        // Six tenths of the natural width cannot hold the whole text, so at least one break is
        // forced whatever the font's exact measures.
        var wrapped = Lay("alpha beta gamma delta", one.Width * 0.6f);
        Assert.True(wrapped.Lines.Count >= 2);
        Assert.All(wrapped.Lines, l => Assert.True(l.Width <= one.Width * 0.6f + 0.5f));
        // There is no space in this text, so it can wrap only if breaks between characters are
        // allowed. Twelve characters at size 40 need far more than 200 units.
        var cjk = Lay("你好小朋友们你好小朋友们", 200);
        Assert.True(cjk.Lines.Count >= 2);
        Assert.Equal(3, Lay("a\nb\nc", null).Lines.Count);
    }

    // Japanese and Chinese lines never start with closing punctuation, a small kana or the long-vowel
    // mark, and never end with an opening bracket: such a character goes down with the one before it.
    [Theory]
    [InlineData("ああああああああああー", "ー")]
    [InlineData("ああああああああああっ", "っ")]
    [InlineData("ああああああああああャ", "ャ")]
    [InlineData("你你你你你你你你你你。", "。")]
    [InlineData("你你你你你你你你你你？", "？")]
    [InlineData("你你你你你你你你你你！", "！")]
    [InlineData("ああああああああああ」", "」")]
    [InlineData("ああああああああああ、", "、")]
    public void A_cjk_line_never_starts_with_a_character_that_belongs_to_the_one_before(string text, string tail)
    {
        // Wide enough for the first ten characters only.
        float width = Lay(text[..10], null).Width + 1;
        // A line may be split into several runs, for instance when the face changes, so their
        // texts are joined before comparing.
        var lines = Lay(text, width).Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToList();
        Assert.True(lines.Count == 2, string.Join(" | ", lines));
        // Where the line breaks is ICU's choice of phrase; the tail goes down with what it belongs to.
        Assert.EndsWith(tail, lines[1]);
        Assert.True(lines[1].Length >= 2 && !lines[1].StartsWith(tail, StringComparison.Ordinal), string.Join(" | ", lines));
        Assert.Equal(text, string.Concat(lines));
    }

    [Fact]
    public void An_opening_bracket_goes_to_the_next_line_with_what_it_opens()
    {
        string text = "あああああああああ「あ」";
        // The first ten characters include the opening bracket, so it would fit on the first line;
        // only the rule about brackets moves it down.
        float width = Lay(text[..10], null).Width + 1;
        var lines = Lay(text, width).Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToList();
        Assert.Equal(new[] { "あああああああああ", "「あ」" }, lines);
    }

    // Full-width question and exclamation marks take a full character's width in Chinese, as in print.
    [Theory]
    [InlineData("你好？", "？")]
    [InlineData("你好！", "！")]
    [InlineData("你好。", "。")]
    public void Full_width_punctuation_in_chinese_is_as_wide_as_a_character(string text, string mark)
    {
        // The mark's width is found by subtraction. The first two characters are both Han, so han
        // / 2 is the width of one: the full-width mark must exceed 90 percent of it, the ASCII one
        // stay under 60 percent.
        float whole = Lay(text, null).Width, han = Lay(text[..2], null).Width;
        float markWidth = whole - han;
        Assert.True(markWidth > han / 2 * 0.9f, $"{mark} is {markWidth:0.0} wide beside {han / 2:0.0} for a character");
        // The measure tells them apart: the ASCII question mark is the narrow one.
        Assert.True(Lay("你好?", null).Width - han < han / 2 * 0.6f);
    }

    [Fact]
    public void Characters_missing_from_open_sans_are_drawn_with_a_fallback_face()
    {
        var l = Lay("Math 数学 テスト", null);
        var faces = l.Lines.SelectMany(x => x.Runs).Where(r => r.Text.Trim().Length > 0)
            .Select(r => r.Font.Typeface!.FamilyName).Distinct().ToList();
        Assert.Contains("Open Sans", faces);
        Assert.True(faces.Count >= 2, string.Join(", ", faces));
        using var font = new SKFont(l.Lines[0].Runs.First(r => r.Text.Contains('数', StringComparison.Ordinal)).Font.Typeface, 40);
        // Glyph 0 is the font's "missing character" box, so this shows that the chosen face really
        // contains 数, not merely that another face was picked.
        Assert.NotEqual(0, font.GetGlyph('数'));
    }

    [Fact]
    public void Kerning_pulls_pairs_together()
    {
        // SKFont.MeasureText adds up the plain advances without kerning, which gives a baseline
        // for pairs such as "AV" and "To" that kerning draws closer.
        using var plain = new SKFont(Fonts.Resolve(Fonts.BOLD), 40);
        float kerned = Lay("AVATAR To", null).Width;
        Assert.True(kerned < plain.MeasureText("AVATAR To") - 2, $"{kerned} vs {plain.MeasureText("AVATAR To")}");
        Assert.Equal(Lay("AVATAR To", null).Width, kerned, 3);
    }

    [Fact]
    public void Best_fit_shrinks_a_long_text_until_it_fits_its_box_but_not_below_the_minimum()
    {
        var v = new View("label") { Size = new Vector2(300, 100) };
        var t = v.AddComponent<Text>();
        t.FontSize = 60;
        t.Wrap = false;
        t.BestFit = true;
        t.MinFontSize = 12;
        t.Value = "Congratulations";
        Assert.True(t.DrawnFontSize < 60);
        Assert.True(t.TextExtent.X <= 300.5f);
        // Even at size 12 this text is wider than 300 units, so the size stops at the minimum
        // instead of shrinking until it fits.
        t.Value = "Congratulations and welcome to the next world of the trail";
        Assert.Equal(12f, t.DrawnFontSize);
        // The fit starts again from FontSize on a new text; if it went on from the last drawn
        // size, a short text would stay small.
        t.Value = "Hi";
        Assert.Equal(60f, t.DrawnFontSize);
    }

    [Fact]
    public void Han_characters_take_the_chinese_face_in_chinese_text_and_the_japanese_one_beside_kana()
    {
        string Face(string text, char c) => Lay(text, null).Lines.SelectMany(x => x.Runs).First(r => r.Text.Contains(c, StringComparison.Ordinal)).Font.Typeface!.FamilyName;
        // Both texts use the same code point for 骨, so only the neighbouring characters can decide
        // the face: a simplified Han character here, kana in the next text.
        var chinese = Face("骨头", '骨');
        var japanese = Face("骨のほね", '骨');
        Assert.Contains("SC", chinese, StringComparison.Ordinal);
        Assert.Contains("JP", japanese, StringComparison.Ordinal);
    }
}

public class FrameBufferTests
{
    [Fact]
    public void Copies_the_frame_out_in_rgba_order_and_follows_a_resize()
    {
        using var host = new HeadlessHost(20, 20);
        var v = host.Canvas.AddChild(new View("red"));
        v.Stretch();
        v.AddComponent<Image>().Color = new SKColor(0xD0, 0x20, 0x10);
        using var fb = new FrameBuffer(20, 20);
        // The new size differs from both the first one and the host's, so the copy below has 30 ×
        // 40 pixels of four bytes only if the resize took hold.
        fb.Resize(30, 40);
        fb.Render(host.Game);
        var bytes = new byte[30 * 40 * 4];
        // Pinning keeps the garbage collector from moving the array while native code writes to
        // its address. The handle is freed in the finally block, or the array would stay pinned.
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(bytes, System.Runtime.InteropServices.GCHandleType.Pinned);
        try { Assert.True(fb.CopyTo(handle.AddrOfPinnedObject())); }
        finally { handle.Free(); }
        // Byte offset of column 15 in row 20, with rows packed without padding: (20 × 30 + 15) × 4
        // = 2460. The colour's channels all differ, so swapped red and blue would show.
        int i = (20 * 30 + 15) * 4;
        Assert.Equal(new byte[] { 0xD0, 0x20, 0x10, 0xFF }, bytes[i..(i + 4)]);
    }
}
