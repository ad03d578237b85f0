using System.Globalization;
using MathTrail.Desktop.Bench;
using MathTrail.Desktop.Cli;
using SkiaSharp;

namespace MathTrail.Tests.Platform;

public class CommandLineTests
{
    [Fact]
    public void Headless_run_writes_a_screenshot_of_the_asked_size_and_screen()
    {
        GameBoot.Register();
        using var dir = new TempFolder();
        var shot = Path.Combine(dir.Path, "out", "gallery.png");
        int rc = Commands.Run(new[] { "--headless", "--frames", "3", "--screenshot", shot, "--screen", "Gallery", "--size", "300x400" });
        Assert.Equal(0, rc);
        using var bmp = SKBitmap.Decode(shot);
        Assert.Equal((300, 400), (bmp.Width, bmp.Height));
    }

    [Fact]
    public void The_result_screen_by_name_on_a_fresh_device_makes_its_player_and_shows()
    {
        GameBoot.Register();
        using var run = GameState.Fresh();
        var shot = Path.Combine(run.Folder, "result.png");
        int rc = Commands.Run(new[] { "--headless", "--frames", "5", "--screenshot", shot, "--screen", "Result", "--size", "300x400" });
        Assert.Equal(0, rc);
        Assert.True(File.Exists(shot));
        Assert.Equal(GameDevEntry.DEFAULT_PLAYER_NAME, GameData.Data().CurrentPlayer()!.name);
    }

    [Theory]
    [InlineData("--headless", "--size", "300by400", "--screenshot", "x.png")]
    [InlineData("--headless", "--screen", "NoSuchScreen")]
    [InlineData("--no-such-option")]
    public void Bad_arguments_end_with_an_error_code_not_a_crash(params string[] args)
    {
        GameBoot.Register();
        var err = Console.Error;
        Console.SetError(TextWriter.Null);
        try { Assert.Equal(2, Commands.Run(args)); }
        finally { Console.SetError(err); }
    }

    [Fact]
    public void Bench_lines_read_name_value_unit_whatever_the_culture()
    {
        var old = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var w = new StringWriter();
            var r = new BenchReport(w);
            r.Add("frame_p50_ms", 3.5, "ms");
            r.Add("rss_mb", 1234.4, "MB");
            Assert.Equal(new[] { "frame_p50_ms: 3.5 ms", "rss_mb: 1234 MB" }, w.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
        }
        finally { CultureInfo.CurrentCulture = old; }
    }

    [Theory]
    [InlineData(50, 5)]
    [InlineData(99, 10)]
    [InlineData(100, 10)]
    [InlineData(1, 1)]
    public void Percentile_takes_the_nearest_rank(double p, double expected) =>
        Assert.Equal(expected, BenchReport.Percentile(new double[] { 10, 1, 9, 2, 8, 3, 7, 4, 6, 5 }, p));
}
