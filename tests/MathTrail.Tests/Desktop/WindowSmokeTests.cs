using System.Diagnostics;
using SkiaSharp;

namespace MathTrail.Tests.Desktop;

/// <summary>Runs only where an X display can be had: a running one, or Xvfb through xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        string? reason = WindowSmokeTests.WhyNoDisplay();
        if (reason != null) Skip = reason;
    }
}

public class WindowSmokeTests
{
    internal static string? OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, tool)).FirstOrDefault(File.Exists);

    // Xvfb first, so the test never depends on (or pops up on) a desktop that happens to be there.
    internal static bool UseXvfb => OnPath("xvfb-run") != null && OnPath("xauth") != null;

    internal static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return "the window smoke test runs on Linux only";
        if (UseXvfb || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        return "no X display: DISPLAY is unset and xvfb-run (Debian packages xvfb and xauth) is not installed";
    }

    [WindowFact]
    public void TheGameWindowOpensAndShowsAPicture()
    {
        string dir = Path.Combine(Path.GetTempPath(), "mt-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string shot = Path.Combine(dir, "window.png");
            string app = Path.Combine(AppContext.BaseDirectory, "MathTrail.Desktop.dll");
            var args = new List<string> { "dotnet", app, "--frames", "30", "--screenshot", shot };
            if (UseXvfb)
                args.InsertRange(0, new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x1024x24" });

            var psi = new ProcessStartInfo(args[0]) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = dir };
            foreach (string a in args.Skip(1)) psi.ArgumentList.Add(a);
            using Process p = Process.Start(psi)!;
            Task<string> stdout = p.StandardOutput.ReadToEndAsync();
            Task<string> stderr = p.StandardError.ReadToEndAsync();
            // A bound so a hung window cannot hang the suite; not a speed check.
            if (!p.WaitForExit(120_000)) { p.Kill(entireProcessTree: true); Assert.Fail("the window did not close"); }
            string log = stdout.Result + stderr.Result;
            Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{log}");
            Assert.True(File.Exists(shot), "no screenshot\n" + log);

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
}
