/*
 * Opens the gallery in a headless host and tests it from outside, by its pixels and by its
 * reactions to input. The screenshot test finds each text's view and counts the pixels that stand
 * out inside it. The widget test keeps one host throughout, so its later steps start from the
 * state the earlier ones left.
 */
namespace MathTrail.Tests.Screens.Gallery;

using System.Numerics;
using MathTrail.Boot;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using SkiaSharp;

public class GalleryScreenTests
{
    /// <summary>
    /// The caller owns the host and must dispose it. Registration comes before the host, which
    /// opens the screen by name.
    /// </summary>
    private static HeadlessHost Open()
    {
        GameBoot.Register();
        var host = new HeadlessHost(768, 1024, "Gallery");
        host.Step(10);
        return host;
    }

    /// <summary>Pixels inside a view's rectangle that differ clearly from the colour at its corner.</summary>
    private static int Ink(HeadlessHost host, SKBitmap bmp, View v)
    {
        // Canvas y points up while pixel y points down, so Bottom, the larger y, is the top edge
        // on screen. That makes a the top left pixel and b the bottom right one.
        var r = v.WorldRect;
        var a = host.Game.CanvasToPixel(new Vector2(r.Left, r.Bottom));
        var b = host.Game.CanvasToPixel(new Vector2(r.Right, r.Top));
        var bg = bmp.GetPixel((int)a.X + 1, (int)a.Y + 1);
        int n = 0;
        for (int y = (int)a.Y; y < (int)b.Y; y++)
            for (int x = (int)a.X; x < (int)b.X; x++)
            {
                var p = bmp.GetPixel(x, y);
                // The three channel differences are added up: 40 in each gives 120 and does not
                // count, 41 in each gives 123 and does.
                if (Math.Abs(p.Red - bg.Red) + Math.Abs(p.Green - bg.Green) + Math.Abs(p.Blue - bg.Blue) > 120) n++;
            }
        return n;
    }

    [Fact]
    public void Screenshot_is_not_blank_and_shows_its_texts()
    {
        using var host = Open();
        using var bmp = host.Render();
        var texts = new[] { "MathTrail Gallery", "Hello, little explorers!", "Привет, юные друзья!", "你好，小朋友们！", "こんにちは、みんな！", "7 + ? = 12", "Great!", "Play", "Stage 1" };
        foreach (var t in texts)
        {
            var v = host.FindByText(t);
            Assert.True(v != null, $"no view shows \"{t}\"");
            Assert.True(Ink(host, bmp, v!) > 40, $"\"{t}\" left no ink");
        }
        // Many colours, not a flat fill.
        var colours = new HashSet<SKColor>();
        // Sampling every 16 pixels reads 64 rows of 48, or 3072 pixels, in place of the whole
        // picture.
        for (int y = 0; y < 1024; y += 16)
            for (int x = 0; x < 768; x += 16) colours.Add(bmp.GetPixel(x, y));
        Assert.True(colours.Count > 60, $"{colours.Count} colours");
        Assert.Contains("frac", host.Screen!.Find("Formula 0")!.Find("Tex")!.GetComponent<Formula>()!.Tex, StringComparison.Ordinal);
    }

    [Fact]
    public void Its_widgets_answer_taps_typing_and_scrolling()
    {
        using var host = Open();
        host.Tap(host.FindButtonByText("Next")!);
        Assert.NotNull(host.FindByText("Tapped Next"));
        host.Tap(host.FindButtonByText("Not now")!);
        // The earlier message must still stand, which shows that tapping "Not now" did not replace
        // it.
        Assert.NotNull(host.FindByText("Tapped Next"));

        var music = host.FindByName("Music toggle")!.GetComponent<Toggle>()!;
        Assert.False(music.IsOn);
        host.Tap(music.View);
        Assert.True(music.IsOn);

        host.Tap(host.FindByName("Name field")!);
        host.TypeText("Leo");
        Assert.Equal("Leo", host.FindByName("Name field")!.GetComponent<InputField>()!.Value);

        var scroll = host.FindByName("List Viewport")!.GetComponent<ScrollView>()!;
        var center = scroll.View.WorldCenter;
        // Dragging up moves the list forward. The steps after it let the motion run on, so only a
        // lower bound is checked.
        host.Drag(center, center + new Vector2(0, 600), steps: 12);
        host.Step(60);
        Assert.True(scroll.Offset.Y > 300, $"offset {scroll.Offset.Y}");
        // Pulls far beyond the end; after 120 steps the list must rest exactly at its limit, to
        // one decimal.
        host.Drag(center, center + new Vector2(0, 6000), steps: 12);
        host.Step(120);
        Assert.Equal(scroll.ScrollRange.Y, scroll.Offset.Y, 1);
        Assert.True(host.FindByText("Stage 30")!.ActiveInHierarchy);
    }
}
