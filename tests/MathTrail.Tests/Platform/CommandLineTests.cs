/*
 * Drives the program's command line in process through Commands.Run and judges it by exit code,
 * error output and the files it leaves. Good runs must return 0 and write their screenshot; bad
 * arguments must return 2 with a single explanatory line. Two more tests cover the benchmark
 * report's text and percentiles. Error output, app folders, loaded game data and culture are state
 * beyond one test, so tests that replace the writer, folders or culture put them back.
 */
namespace MathTrail.Tests.Platform;

using System.Globalization;
using MathTrail.Boot;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Desktop.Bench;
using MathTrail.Desktop.Cli;
using MathTrail.Platform.Core;
using MathTrail.Screens.Game;
using SkiaSharp;

public class CommandLineTests
{
    [Fact]
    public void Headless_run_writes_a_screenshot_of_the_asked_size_and_screen()
    {
        GameBoot.Register();
        using var dir = new TempFolder();
        // The "out" folder is not made here, so the command has to create it before it can write
        // the picture.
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
        // Both the player data and the screenshot live in this fresh state's folder. No player is
        // set up, so the name checked at the end can come only from the command's own run.
        using var run = GameState.Fresh();
        var shot = Path.Combine(run.Folder, "result.png");
        int rc = Commands.Run(new[] { "--headless", "--frames", "5", "--screenshot", shot, "--screen", "Result", "--size", "300x400" });
        Assert.Equal(0, rc);
        Assert.True(File.Exists(shot));
        Assert.Equal(GameDevEntry.DEFAULT_PLAYER_NAME, GameData.Data().CurrentPlayer()!.name);
    }

    // {file} is a plain file, so nothing can be made under it, whoever runs the tests.
    [Theory]
    [InlineData("--size takes WIDTHxHEIGHT", "--headless", "--size", "300by400", "--screenshot", "x.png")]
    [InlineData("--size takes WIDTHxHEIGHT, each from 1 to 8192", "--headless", "--size", "99999x99999", "--screenshot", "s.png")]
    [InlineData("--size takes WIDTHxHEIGHT", "--play-stage", "1", "--headless", "--size", "0x5")]
    [InlineData("the screenshot /proc/x/y.png cannot be written", "--headless", "--frames", "2", "--screenshot", "/proc/x/y.png")]
    [InlineData("the screenshot {file}/dir/x.png cannot be written", "--headless", "--frames", "2", "--screenshot", "{file}/dir/x.png")]
    [InlineData("the screenshot {file}/x.png cannot be written", "--frames", "2", "--screenshot", "{file}/x.png")]
    [InlineData("--frames takes a whole number", "--headless", "--frames", "-1")]
    [InlineData("--frames takes a whole number", "--headless", "--frames", "abc")]
    [InlineData("--frames takes a whole number", "--frames", "abc")]
    [InlineData("--frames is given twice", "--headless", "--frames", "1", "--frames", "2")]
    [InlineData("--screenshot needs a value", "--headless", "--frames", "2", "--screenshot")]
    [InlineData("unknown argument \"--bogus\"", "--headless", "--frames", "2", "--bogus")]
    [InlineData("unknown argument \"--bogus\"", "--frames", "2", "--bogus")]
    [InlineData("unknown argument \"--screen\"", "--play-stage", "1", "--headless", "--screen", "Gallery")]
    [InlineData("unknown argument \"--bogus\"", "--print-texts", "--bogus")]
    [InlineData("unknown argument \"--bogus\"", "--contact-sheet", "sheet.png", "--bogus")]
    [InlineData("the contact sheet {file}/sheet.png cannot be written", "--contact-sheet", "{file}/sheet.png")]
    [InlineData("--lang takes one of ChineseSimplified,", "--headless", "--lang", "Klingon")]
    [InlineData("no screen \"NoSuchScreen\"", "--headless", "--screen", "NoSuchScreen")]
    [InlineData("the report {file}/r.pdf cannot be written", "--report", "--pdf", "{file}/r.pdf")]
    [InlineData("unknown argument \"--bogus\"", "--report", "--bogus")]
    [InlineData("--player needs a value", "--report", "--player")]
    [InlineData("--play-stage takes a number", "--play-stage", "abc")]
    [InlineData("bench takes no further arguments", "bench", "now")]
    [InlineData("unknown argument \"--no-such-option\"; --help lists them.", "--no-such-option")]
    [InlineData("unknown argument \"play\"", "play", "now")]
    [InlineData("--help takes no other arguments", "--help", "--headless")]
    [InlineData("the sound folder {file}/sounds cannot be written", "--export-sounds", "{file}/sounds")]
    [InlineData("the save {file}/missing.dat cannot be read: there is no such file", "--copy-save", "{file}/missing.dat", "{file}")]
    [InlineData("the copy {file}/out.dat cannot be written", "--copy-save", "{file}", "{file}/out.dat")]
    [InlineData("--levels takes FIRST-LAST from 1 to 12", "--contact-sheet", "sheet.png", "--levels", "1-99999")]
    [InlineData("--levels takes FIRST-LAST from 1 to 12", "--contact-sheet", "sheet.png", "--levels", "0-3")]
    [InlineData("--characters takes character ids from 1 to ", "--contact-sheet", "sheet.png", "--characters", "-1")]
    [InlineData("--characters takes character ids from 1 to ", "--contact-sheet", "sheet.png", "--characters", "0")]
    [InlineData("--characters takes character ids from 1 to ", "--contact-sheet", "sheet.png", "--characters", "1,999")]
    [InlineData("sweep: --ids needs at least one problem id", "sweep", "--ids", "")]
    [InlineData("sweep: unknown argument --bogus", "sweep", "--bogus")]
    public void Every_wrong_argument_ends_with_one_line_and_an_error_code(string said, params string[] args)
    {
        GameBoot.Register();
        using var dir = new TempFolder();
        // This file stands in the way of each path built beneath it: creating a folder or file
        // there fails because the parent is not a folder, which holds even for an administrator,
        // unlike a denied permission.
        var file = Path.Combine(dir.Path, "plain-file");
        File.WriteAllText(file, "");
        // Attribute arguments must be constants, while the temporary path is known only at run
        // time. The {file} marker is therefore replaced here in the arguments and again below in
        // the expected message.
        args = args.Select(a => a.Replace("{file}", file, StringComparison.Ordinal)).ToArray();
        // Console.Error belongs to the whole process. The old writer is kept and restored in the
        // finally block, so even an exception from the command cannot leave later tests writing to
        // a disposed StringWriter.
        var err = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        int rc;
        try { rc = Commands.Run(args); }
        finally { Console.SetError(err); }
        var output = captured.ToString();
        Assert.Equal(2, rc);
        // A containment check lets a row give just the start of a message, as "--levels takes
        // FIRST-LAST from 1 to 12" does, or stop before a number that depends on the game's data,
        // as the --characters rows do.
        Assert.Contains("mathtrail: " + said.Replace("{file}", file, StringComparison.Ordinal), output, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way, so an exception dumped to the error output
        // fails the test even when the exit code is right.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        // Other tests may log on the shared error output meanwhile; the command's own lines are one.
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("mathtrail: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_one_line_and_the_round_still_plays()
    {
        GameBoot.Register();
        using var dir = new TempFolder();
        var file = Path.Combine(dir.Path, "plain-file");
        File.WriteAllText(file, "");
        // Only the data folder lies under the plain file and is unusable; the config folder is an
        // ordinary path. The override is disposed at the end, which gives the next test its
        // folders back.
        using var folders = AppEnv.UseFolders(Path.Combine(file, "MathTrail"), Path.Combine(dir.Path, "config"));
        // Unloading comes after the folder switch and before the command, so that the run has to
        // load its data under the unusable folder instead of keeping what an earlier test loaded.
        GameData.Unload();
        using var log = MathTrail.Platform.Core.Log.Capture();
        var shot = Path.Combine(dir.Path, "round.png");
        // The stage is asked for rather than written as a number, so the test does not depend on
        // which stage happens to be playable first.
        int stage = GameDevEntry.FirstPlayableStage();
        Assert.Equal(0, Commands.Run(new[] { "--play-stage", stage.ToString(CultureInfo.InvariantCulture), "--headless", "--frames", "30", "--screenshot", shot }));
        Assert.True(File.Exists(shot));
        // Assert.Single fails on no match as well as on two, so the trouble must be reported, and
        // reported once. Lines of other levels do not count.
        var line = Assert.Single(log.Lines, l => l.Level == MathTrail.Platform.Core.LogLevel.Error);
        Assert.Contains("cannot be used", line.Message, StringComparison.Ordinal);
        Assert.False(File.Exists(file + "/MathTrail/save.dat"));
    }

    [Fact]
    public void Bench_lines_read_name_value_unit_whatever_the_culture()
    {
        var old = CultureInfo.CurrentCulture;
        // German writes 3.5 as "3,5", so a report that formatted with the current culture would
        // fail the comparison below.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var w = new StringWriter();
            var r = new BenchReport(w);
            r.Add("frame_p50_ms", 3.5, "ms");
            r.Add("rss_mb", 1234.4, "MB");
            // The two values show the rounding as well: 3.5 ms keeps its decimal, while 1234.4 MB
            // becomes 1234. Trimming '\r' makes the split work where a new line is "\r\n".
            Assert.Equal(new[] { "frame_p50_ms: 3.5 ms", "rss_mb: 1234 MB" }, w.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
        }
        finally { CultureInfo.CurrentCulture = old; }
    }

    /// <summary>
    /// The nearest rank is p percent of the count, rounded up. With ten values, p = 50 gives rank
    /// 5, p = 99 gives 9.9 and so rank 10, and p = 1 gives 0.1 and so rank 1. The input is
    /// shuffled, so Percentile must order it itself; since the values are 1 to 10, each rank equals
    /// its value.
    /// </summary>
    [Theory]
    [InlineData(50, 5)]
    [InlineData(99, 10)]
    [InlineData(100, 10)]
    [InlineData(1, 1)]
    public void Percentile_takes_the_nearest_rank(double p, double expected) =>
        Assert.Equal(expected, BenchReport.Percentile(new double[] { 10, 1, 9, 2, 8, 3, 7, 4, 6, 5 }, p));
}
