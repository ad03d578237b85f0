namespace MathTrail.Tests.Desktop;

using MathTrail.Data.Run;
using MathTrail.Desktop;
using MathTrail.Platform.Core;
using Rect = MathTrail.Desktop.WindowPlace.Rect;

// The window opens where it was last closed, as long as a monitor still shows it.
public class WindowPlaceTests
{
    static readonly Rect[] OneMonitor = { new(0, 0, 1920, 1080) };
    static readonly Rect[] TwoMonitors = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024) };

    [Theory]
    [InlineData(100, 50, 600, 800, 1, true)]      // on the screen
    [InlineData(2000, 100, 600, 800, 2, true)]    // on the second monitor
    [InlineData(2000, 100, 600, 800, 1, false)]   // that monitor is gone
    [InlineData(-520, 100, 600, 800, 1, true)]    // mostly off the left edge, its top still grabbable
    [InlineData(-580, 100, 600, 800, 1, false)]   // too little left to grab
    [InlineData(100, -20, 600, 800, 1, false)]    // title strip above the screen
    [InlineData(100, 1040, 600, 800, 1, false)]   // below the screen
    [InlineData(100, 50, 600, 1200, 1, false)]    // taller than the monitor now is
    [InlineData(100, 50, 200, 800, 1, false)]     // smaller than the window may be
    public void A_stored_place_is_used_only_where_a_monitor_shows_it(int x, int y, int w, int h, int monitors, bool used)
    {
        var r = new Rect(x, y, w, h);
        Assert.Equal(used ? r : null, WindowPlace.Usable(r, monitors == 1 ? OneMonitor : TwoMonitors));
    }

    [Fact]
    public void Nothing_stored_opens_the_first_start_place()
    {
        using var run = GameState.Fresh();
        Assert.Null(WindowPlace.Stored());
        Assert.Null(WindowPlace.Usable(null, OneMonitor));
        WindowPlace.Store(new Rect(10, 20, 700, 900));
        Assert.Equal(new Rect(10, 20, 700, 900), WindowPlace.Stored());
        WindowPlace.Store(new Rect(10, 20, 100, 100)); // a window never gets that small; not kept
        Assert.Equal(new Rect(10, 20, 700, 900), WindowPlace.Stored());
    }

    // The real window: --print-window-ms alone ends after printing; the place it closed at is kept,
    // and a place written before a start is where the next window opens (and so closes again).
    [Collection(RealWindowCollection.Name)]
    public class InTheWindow
    {
        [WindowFact]
        public void The_window_opens_where_it_last_was_and_the_timing_flag_ends_the_game()
        {
            if (!WindowSmokeTests.UseXvfb) return; // the place of a real desktop's window is its own
            string dir = WindowSmokeTests.TempDir();
            try
            {
                string prefs = Path.Combine(dir, "config", Prefs.FileName);
                string script = $$"""
                    export MATHTRAIL_CONFIG_DIR='{{dir}}/config'
                    timeout 60 dotnet "$APP" --screen Options --print-window-ms; echo "== ended $?"
                    cat '{{prefs}}'; echo
                    sed -i -e 's/"window_x": [0-9]*/"window_x": 123/' -e 's/"window_y": [0-9]*/"window_y": 45/' -e 's/"window_width": [0-9]*/"window_width": 600/' -e 's/"window_height": [0-9]*/"window_height": 800/' '{{prefs}}'
                    echo "== moved"
                    dotnet "$APP" --screen Options --frames 30
                    cat '{{prefs}}'
                    """;
                string log = WindowSmokeTests.RunInWindow(dir, script);
                string[] parts = log.Split("== ");
                Assert.Matches(@"window_ms: \d+", parts[0]);
                Assert.True(parts[1].StartsWith("ended 0", StringComparison.Ordinal), log);
                Assert.Contains("\"window_width\"", parts[1]);
                string after = parts[2];
                Assert.True(after.Contains("\"window_x\": 123") && after.Contains("\"window_y\": 45")
                            && after.Contains("\"window_width\": 600") && after.Contains("\"window_height\": 800"), log);
            }
            finally
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }
}
