namespace MathTrail.Tests.Desktop;

using System.Diagnostics;
using MathTrail.Boot;
using MathTrail.Data.Run;
using MathTrail.Platform.Hosting;
using MathTrail.Texts;
using SkiaSharp;

/// <summary>Runs only where an X display can be had: a running one, or an Xvfb server of the test's own.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        string? reason = WindowSmokeTests.WhyNoDisplay();
        if (reason != null) Skip = reason;
    }
}

[Collection(RealWindowCollection.Name)]
public class WindowSmokeTests
{
    internal static string? OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, tool)).FirstOrDefault(File.Exists);

    // Xvfb first, so the test never depends on (or pops up on) a desktop that happens to be there.
    internal static bool UseXvfb => OnPath("Xvfb") != null;

    internal static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return "the window smoke test runs on Linux only";
        if (UseXvfb || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        return "no X display: DISPLAY is unset and Xvfb (Debian package xvfb) is not installed";
    }

    /// <summary>Runs the game in a window (under Xvfb when there is one) with a shell script around it; returns its output.</summary>
    internal static string RunInWindow(string dir, string script)
    {
        using VirtualDisplay? x = UseXvfb ? VirtualDisplay.Start() : null;
        var psi = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = dir };
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add(script);
        if (x != null)
        {
            psi.Environment["DISPLAY"] = x.Name;
            psi.Environment.Remove("XAUTHORITY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        psi.Environment["MATHTRAIL_DATA_DIR"] = Path.Combine(dir, "data");
        // The window remembers its place in the preferences: the test's own, never the user's.
        psi.Environment["MATHTRAIL_CONFIG_DIR"] = Path.Combine(dir, "config");
        psi.Environment["APP"] = Path.Combine(AppContext.BaseDirectory, "MathTrail.Desktop.dll");
        using Process p = Process.Start(psi)!;
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        Task<string> stderr = p.StandardError.ReadToEndAsync();
        // A bound so a hung window cannot hang the suite; not a speed check.
        if (!p.WaitForExit(120_000)) { p.Kill(entireProcessTree: true); Assert.Fail("the window did not close"); }
        string log = stdout.Result + stderr.Result;
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{log}");
        return log;
    }

    /// <summary>Where the button of <paramref name="text"/> on <paramref name="screen"/> lies in the window's first size, in window pixels.</summary>
    internal static System.Numerics.Vector2 PixelOfButton(string screen, string text)
    {
        GameBoot.Register();
        (int w, int h) = MathTrail.Desktop.WindowLayout.InitialSize(1280, 1024);
        using var run = GameState.Fresh();
        using var host = new HeadlessHost(w, h, screen);
        host.Step(5);
        var r = host.FindButtonByText(text)!.WorldRect;
        return host.Game.CanvasToPixel(new System.Numerics.Vector2((r.Left + r.Right) / 2, (r.Top + r.Bottom) / 2));
    }

    /// <summary>Script lines that wait for the game's window and click once at a window pixel.</summary>
    internal static string ClickAt(System.Numerics.Vector2 at) => $"""
        win=$(xdotool search --sync --name '^MathTrail$' | head -1)
        sleep 1
        xdotool mousemove --window "$win" {(int)at.X} {(int)at.Y}
        sleep 0.3
        xdotool click 1
        """;

    internal static string TempDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "mt-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [WindowFact]
    public void TheGameWindowOpensAndShowsAPicture()
    {
        string dir = TempDir();
        try
        {
            string shot = Path.Combine(dir, "window.png");
            string log = RunInWindow(dir, $"dotnet \"$APP\" --frames 30 --screenshot '{shot}'");
            Assert.True(File.Exists(shot), "no screenshot\n" + log);
            // Only the game's own line about the missing sound device, none of the sound library's.
            Assert.DoesNotContain("ALSA lib", log, StringComparison.Ordinal);

            using SKBitmap bmp = SKBitmap.Decode(shot);
            // Portrait, about 85 % of the 1024-pixel Xvfb screen (or of the real monitor).
            Assert.True(bmp.Height > bmp.Width, $"{bmp.Width} x {bmp.Height}");
            // Not blank: something besides the most common colour (a cleared or unrendered window is one colour).
            var counts = new Dictionary<uint, int>();
            foreach (SKColor c in bmp.Pixels) counts[(uint)c] = counts.GetValueOrDefault((uint)c) + 1;
            int others = bmp.Width * bmp.Height - counts.Values.Max();
            Assert.True(others > bmp.Width * bmp.Height / 1000, $"only {others} pixels differ from the background");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // Under a window manager the window loses its frame only after the switch; the picture must still reach the bottom.
    [WindowFact]
    public void FullscreenFillsTheScreenUnderAWindowManager()
    {
        if (!UseXvfb || OnPath("xdotool") == null || OnPath("openbox") == null) return; // Debian: xvfb, xdotool, openbox
        string dir = TempDir();
        try
        {
            string shot = Path.Combine(dir, "full.png");
            string script = $$"""
                openbox >/dev/null 2>&1 & sleep 1
                dotnet "$APP" --screen Gallery --frames 240 --screenshot '{{shot}}' & game=$!
                win=$(xdotool search --sync --name '^MathTrail$' | head -1)
                sleep 1
                xdotool windowactivate --sync "$win" key F11
                wait $game
                """;
            string log = RunInWindow(dir, script);
            using SKBitmap bmp = SKBitmap.Decode(shot);
            Assert.True(bmp.Width == 1280 && bmp.Height == 1024, $"{bmp.Width} x {bmp.Height}\n{log}");
            int black = 0;
            for (int y = bmp.Height - 30; y < bmp.Height; y++)
                for (int x = 0; x < bmp.Width; x += 8)
                    if (bmp.GetPixel(x, y) == SKColors.Black) black++;
            Assert.True(black == 0, $"{black} black samples in the bottom rows");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // A name typed fast with Enter straight after arrives whole, not cut at the Enter.
    [WindowFact]
    public void A_name_typed_fast_and_entered_at_once_is_kept_whole()
    {
        if (!UseXvfb || OnPath("xdotool") == null) return; // needs a display of its own to type in (Debian: xvfb, xdotool)
        string dir = TempDir();
        try
        {
            string script = """
                dotnet "$APP" --screen CreatePlayerStep1 --frames 300 --print-texts & game=$!
                win=$(xdotool search --sync --name '^MathTrail$' | head -1)
                sleep 1.5
                xdotool type --delay 1 "Ben"
                xdotool key Return
                wait $game
                """;
            string log = RunInWindow(dir, script);
            Assert.Contains("text: Ben", log, StringComparison.Ordinal);
            Assert.Contains("text: " + Localizer.localize("_CHOOSE_CHARACTER"), log, StringComparison.Ordinal); // on to the second step
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // A click with no hold (press and release in one event batch, as a touchpad tap) taps the button under it.
    [WindowFact]
    public void AQuickClickTapsTheButtonUnderIt()
    {
        if (!UseXvfb || OnPath("xdotool") == null) return; // needs a display of its own to click in (Debian: xvfb, xdotool)
        var at = PixelOfButton("Gallery", "Play");
        string dir = TempDir();
        try
        {
            string script = $"""
                dotnet "$APP" --screen Gallery --frames 400 --print-texts & game=$!
                {ClickAt(at)}
                wait $game
                """;
            string log = RunInWindow(dir, script);
            Assert.Contains("text: Tapped Play", log, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

}
