/*
 * Opens the Widgets screen on a headless host and works it by taps. One test goes through the
 * tabs, reading the texts of each page and sampling its picture to see that something was drawn;
 * the other types on the number pad and reads the result back from the page. Both start from Open,
 * which hands the caller a host and a run to dispose.
 */
namespace MathTrail.Tests.Screens.Widgets;

using System.Globalization;
using MathTrail.Boot;
using MathTrail.Data.Run;
using MathTrail.Platform.Hosting;
using MathTrail.Questions.Interactive;
using MathTrail.Screens;
using MathTrail.Screens.Widgets;
using SkiaSharp;

/// <summary>The Widgets screen opened by name: every page shown and pictured, and the pad typing into a field.</summary>
public class WidgetsScreenTests
{
    public static readonly string ShotsFolder = Path.Combine(Path.GetTempPath(), "mathtrail-widgets-shots");

    /// <summary>
    /// Registers the game before Prepare looks the screen up by name, and starts a fresh run so
    /// that no saved state leaks in. The caller owns both the host and the run.
    /// </summary>
    private static HeadlessHost Open(out GameState.Run run)
    {
        GameBoot.Register();
        run = GameState.Fresh();
        Assert.Null(ScreenEntry.Prepare(WidgetsScreen.SCREEN));
        var host = new HeadlessHost(768, 1024, WidgetsScreen.SCREEN);
        host.Step(2);
        return host;
    }

    [Theory]
    [InlineData("Drag", "Number friends", "Drop here")]
    [InlineData("Digits", "Number pad", "Fields read 0   0   0")]
    [InlineData("Scale", "Balance scale", "Left 0   Right 0: balanced")]
    [InlineData("Clock", "Clock face", "03:15")]
    [InlineData("Shapes", "Geometry and fractions", "mirrored")]
    public void EveryPageShowsItsWidgets(string tab, string title, string shows)
    {
        using var host = Open(out var run);
        using var _ = run;
        host.Tap(host.FindButtonByText(tab)!);
        host.Step(2);
        Assert.NotNull(host.FindByText(title));
        Assert.Contains(host.VisibleTexts(), t => t.Contains(shows, StringComparison.Ordinal));

        Directory.CreateDirectory(ShotsFolder);
        var path = Path.Combine(ShotsFolder, "widgets_" + tab + ".png");
        host.Screenshot(path);
        using var bmp = SKBitmap.Decode(path);
        var colours = new HashSet<SKColor>();
        // Samples a coarse grid from y = 300 down, leaving the top of the screen out of the count.
        // A picture of 768 by 1024 gives 46 columns and 32 rows, 1472 samples, which must hold at
        // least 21 different colours.
        for (int y = 300; y < bmp.Height; y += 23)
            for (int x = 0; x < bmp.Width; x += 17) colours.Add(bmp.GetPixel(x, y));
        Assert.True(colours.Count > 20, $"the {tab} page looks empty ({colours.Count} colours)");
    }

    [Fact]
    public void TheNumberPadTypesIntoTheFieldWithTheFocus()
    {
        using var host = Open(out var run);
        using var _ = run;
        host.Tap(host.FindButtonByText("Digits")!);
        // No field is tapped first, so the digits must land in the first one. Only buttons active
        // in the hierarchy count, and First throws when a digit has none.
        foreach (var key in new[] { "4", "0", "7" })
            host.Tap(host.Screen!.Descendants().First(v => v.GetComponent<NumPadButton>() is { } b && b.number.ToString(CultureInfo.InvariantCulture) == key && v.ActiveInHierarchy));
        Assert.NotNull(host.FindByText("Fields read 407   0   0"));

        host.Tap(host.FindButtonByText("OK")!);
        Assert.NotNull(host.FindByText("(entered 407)"));
    }
}
