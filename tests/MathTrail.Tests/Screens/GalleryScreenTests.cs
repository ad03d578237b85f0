/*
 * Renders the gallery screen in a headless host and checks that its title was really drawn, by
 * counting dark pixels.
 */
using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail.Tests.Screens;

public class GalleryScreenTests
{
    [Fact]
    public void Gallery_screenshot_is_not_blank_and_shows_its_texts()
    {
        GameBoot.Register();
        using var host = new HeadlessHost(768, 1024, "Gallery");
        host.Step(10);
        Assert.NotNull(host.FindByText("Gallery"));
        using var bmp = host.Render();
        var background = bmp.GetPixel(5, 1000);
        // Dark text pixels in the title band prove glyphs were drawn, not just the background.
        int dark = 0;
        // The band holds 90 rows of 368 pixels, 33120 in all. A pixel is dark when its channels
        // average below 100.
        for (int y = 20; y < 110; y++)
            for (int x = 200; x < 568; x++)
            {
                var p = bmp.GetPixel(x, y);
                if (p.Red + p.Green + p.Blue < 300) dark++;
            }
        Assert.True(dark > 500, $"only {dark} dark pixels in the title band");
        Assert.NotEqual(SKColors.Black, background);
    }
}
