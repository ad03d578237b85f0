/*
 * Steps two identical headless scenes together, one with the renderer's still layers on and one
 * without, and demands equal pixels in each frame. Build makes a scene, Change applies the same
 * edit to the cards of both, and AssertSamePixels compares the bitmaps with the uncached one as
 * the reference.
 */
namespace MathTrail.Tests.Platform;

using System.Globalization;
using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using SkiaSharp;

/// <summary>The still bottom of a frame kept as a raster must never show anything but what drawing it anew shows.</summary>
public class StillLayerTests
{
    // A backdrop, a row of cards with labels (the still part) and a clock on top that changes every frame.
    private static (HeadlessHost Host, List<View> Cards, Text Clock) Build(bool cached)
    {
        var host = new HeadlessHost(154, 205);
        host.Game.Renderer.CachesStillLayers = cached;
        var back = host.Canvas.AddChild(new View("back"));
        back.Stretch();
        back.AddComponent<Image>().GradientBottom = SKColors.DarkGreen;
        var cards = new List<View>();
        for (int i = 0; i < 4; i++)
        {
            var card = host.Canvas.AddChild(new View("card" + i));
            card.Size = new Vector2(300, 400);
            // The centres lie at -500, -170, 160 and 490; with a width of 300, that leaves gaps of
            // 30, so the cards do not overlap.
            card.AnchoredPosition = new Vector2(-500 + i * 330, 200);
            var img = card.AddComponent<Image>();
            img.Color = new SKColor((byte)(60 * i), 120, 200);
            img.CornerRadius = 30;
            var label = card.AddChild(new View("label")).AddComponent<Text>();
            label.View.Stretch();
            label.Value = (i + 3).ToString(CultureInfo.InvariantCulture);
            label.FontSize = 160;
            cards.Add(card);
        }
        // Added after the cards to lie on top, since the kept layer is the bottom of the frame.
        var clock = host.Canvas.AddChild(new View("clock")).AddComponent<Text>();
        clock.View.Size = new Vector2(800, 200);
        clock.View.AnchoredPosition = new Vector2(0, -600);
        clock.FontSize = 120;
        return (host, cards, clock);
    }

    /// <summary>
    /// A new InlineData name needs its own case here, because a name without one changes nothing.
    /// </summary>
    private static void Change(List<View> cards, string what)
    {
        switch (what)
        {
            case "recoloured": cards[1].GetComponent<Image>()!.Color = SKColors.Orange; break;
            case "moved": cards[2].AnchoredPosition += new Vector2(0, -37); break;
            case "relabelled": cards[0].GetComponentInChildren<Text>()!.Value = "9"; break;
            case "hidden": cards[3].Active = false; break;
            case "faded": cards[1].Alpha = 0.4f; break;
        }
    }

    [Theory]
    [InlineData("recoloured")]
    [InlineData("moved")]
    [InlineData("relabelled")]
    [InlineData("hidden")]
    [InlineData("faded")]
    public void A_change_under_the_kept_layer_shows_at_once_exactly_as_an_uncached_render(string what)
    {
        var (cachedHost, cachedCards, cachedClock) = Build(cached: true);
        var (plainHost, plainCards, plainClock) = Build(cached: false);
        // Deconstructed variables cannot be declared with using, so these aliases dispose the
        // hosts.
        using var a = cachedHost;
        using var b = plainHost;
        for (int frame = 0; frame < 6; frame++)
        {
            // Frames 0 to 3 leave the cards alone so that a layer can form. The assert proves it
            // was in use before the edit; without it the test could pass with no caching at all.
            // Frames 4 and 5 then check the first render after the change and the one that
            // follows.
            if (frame == 4)
            {
                Assert.True(a.Game.Renderer.UnitsFromLayer >= StillLayer.MinUnits, "the still cards were not kept as a layer");
                Change(cachedCards, what);
                Change(plainCards, what);
            }
            cachedClock.Value = plainClock.Value = "0:0" + frame;
            a.Step();
            b.Step();
            using var cached = a.Render();
            using var plain = b.Render();
            AssertSamePixels(plain, cached, $"frame {frame}");
        }
    }

    /// <summary>
    /// Colours must match exactly, with no tolerance. Differences are counted over the whole bitmap
    /// so that the message shows their extent.
    /// </summary>
    private static void AssertSamePixels(SKBitmap expected, SKBitmap actual, string when)
    {
        int differ = 0;
        for (int y = 0; y < expected.Height; y++)
            for (int x = 0; x < expected.Width; x++)
                if (expected.GetPixel(x, y) != actual.GetPixel(x, y)) differ++;
        Assert.True(differ == 0, $"{differ} pixels differ from the uncached render at {when}");
    }
}
