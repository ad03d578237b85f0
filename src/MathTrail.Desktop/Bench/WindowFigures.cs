namespace MathTrail.Desktop.Bench;

using System.Diagnostics;

/// <summary>
/// The figures of the real window, each in a game process of its own: `window_ms` (process start
/// to the first frame shown in the window, median of a few starts), `first_picture_ms` (start to
/// the first picture seen on the screen, not black), `round_rss_mb` and `round_cpu_pct` (a round
/// whose first question waits) and `idle_cpu_pct` (CPU of one core over 10 s on the still result
/// screen). Skipped, with the reason, where no display opens.
/// </summary>
public sealed class WindowFigures : IBenchFigure
{
    private const int Starts = 3;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Sampled = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    private static readonly string[] Figures = { "window_ms", "first_picture_ms", "round_rss_mb", "round_cpu_pct", "idle_cpu_pct" };

    public void Measure(BenchReport report)
    {
        string? why = WhyNoDisplay();
        if (why != null)
        {
            foreach (string f in Figures) report.Skip(f, why);
            return;
        }
        string folder = Path.Combine(Path.GetTempPath(), "mathtrail-bench-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            using ScreenSampler? screen = ScreenSampler.TryOpen();
            var starts = new List<double>();
            var pictures = new List<double>();
            for (int i = 0; i < Starts; i++)
            {
                // Nothing of an earlier start may still show where the picture is looked for.
                while (screen != null && screen.ShowsPicture()) Thread.Sleep(10);
                var sw = Stopwatch.StartNew();
                using var game = Start(folder, "--frames", "30", "--print-window-ms");
                if (screen != null)
                {
                    while (!game.HasExited && !screen.ShowsPicture() && sw.Elapsed < Bound) Thread.Sleep(1);
                    if (!game.HasExited && sw.Elapsed < Bound) pictures.Add(sw.Elapsed.TotalMilliseconds);
                }
                if (ReadWindowMs(game) is { } ms) starts.Add(ms);
                if (!game.WaitForExit(Bound)) game.Kill();
            }
            if (starts.Count == 0) report.Skip("window_ms", "the game showed no window");
            else report.Add("window_ms", BenchReport.Percentile(starts, 50), "ms");
            if (pictures.Count == 0) report.Skip("first_picture_ms", screen == null ? "the X screen cannot be read" : "no picture showed");
            else report.Add("first_picture_ms", BenchReport.Percentile(pictures, 50), "ms");

            MeasureRound(report, folder);

            // Frames enough to outlast the sample: alone, --print-window-ms ends the game once printed.
            using var still = Start(folder, "--screen", "Result", "--print-window-ms", "--frames", "1000000");
            try
            {
                if (ReadWindowMs(still) == null) { report.Skip("idle_cpu_pct", "the game showed no window"); return; }
                Thread.Sleep(Settle);
                double before = CpuSeconds(still.Id);
                var sw = Stopwatch.StartNew();
                Thread.Sleep(Sampled);
                double used = CpuSeconds(still.Id) - before;
                report.Add("idle_cpu_pct", 100 * used / sw.Elapsed.TotalSeconds, "%");
            }
            finally
            {
                if (!still.HasExited) still.Kill();
                still.WaitForExit();
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    // A round of the first stage in the window, its first question waiting: CPU over ten seconds, memory at their end.
    private static void MeasureRound(BenchReport report, string folder)
    {
        using var round = Start(folder, "--play-stage", "1");
        try
        {
            _ = round.StandardOutput.ReadToEndAsync(); // never read, but must not fill the pipe
            Thread.Sleep(RoundSettle); // past the count-down
            if (round.HasExited)
            {
                report.Skip("round_rss_mb", "the game showed no window");
                report.Skip("round_cpu_pct", "the game showed no window");
                return;
            }
            double before = CpuSeconds(round.Id);
            var sw = Stopwatch.StartNew();
            Thread.Sleep(Sampled);
            double used = CpuSeconds(round.Id) - before;
            double seconds = sw.Elapsed.TotalSeconds;
            report.Add("round_rss_mb", ResidentMb(round.Id), "MB");
            report.Add("round_cpu_pct", 100 * used / seconds, "%");
        }
        finally
        {
            if (!round.HasExited) round.Kill();
            round.WaitForExit();
        }
    }

    private static readonly TimeSpan RoundSettle = TimeSpan.FromSeconds(6);

    private static double ResidentMb(int pid)
    {
        foreach (string line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        return 0;
    }

    private static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return "measured on Linux only";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return "no display (DISPLAY is unset; run under xvfb-run for these)";
        return null;
    }

    /// <summary>
    /// This same program (native, or the JIT build through dotnet) with the given arguments; another
    /// build of the game where MATHTRAIL_BENCH_GAME names it, to compare two builds on one display.
    /// </summary>
    private static Process Start(string folder, params string[] args)
    {
        string self = Environment.GetEnvironmentVariable("MATHTRAIL_BENCH_GAME") is { Length: > 0 } other ? other
            : Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "MathTrail.Desktop.dll"));
        else if (self.EndsWith(".dll", StringComparison.Ordinal)) { psi.FileName = "dotnet"; psi.ArgumentList.Add(self); }
        foreach (string a in args) psi.ArgumentList.Add(a);
        // Its own save and settings, so the bench never touches a player's.
        psi.Environment["MATHTRAIL_DATA_DIR"] = Path.Combine(folder, "data");
        psi.Environment["MATHTRAIL_CONFIG_DIR"] = Path.Combine(folder, "config");
        var p = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        return p;
    }

    private static double? ReadWindowMs(Process game)
    {
        var line = game.StandardOutput.ReadLineAsync();
        while (line.Wait(Bound))
        {
            string? text = line.Result;
            if (text == null) return null;
            if (text.StartsWith("window_ms: ", StringComparison.Ordinal) &&
                double.TryParse(text.AsSpan(11), System.Globalization.CultureInfo.InvariantCulture, out double ms))
            {
                // The rest of its output is not needed, but must not fill the pipe.
                _ = game.StandardOutput.ReadToEndAsync();
                return ms;
            }
            line = game.StandardOutput.ReadLineAsync();
        }
        return null;
    }

    /// <summary>User and system CPU seconds of a process so far.</summary>
    private static double CpuSeconds(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid}/stat");
        // Fields after the command name, which is in parentheses and may hold spaces.
        string[] f = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        long ticks = long.Parse(f[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(f[12], System.Globalization.CultureInfo.InvariantCulture);
        return ticks / 100.0; // /proc counts in hundredths on every Linux
    }
}
