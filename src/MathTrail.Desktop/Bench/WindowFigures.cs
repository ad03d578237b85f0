namespace MathTrail.Desktop.Bench;

using System.Diagnostics;

/// <summary>
/// The figures of the real window, each in a game process of its own: `window_ms` (process start
/// to the first frame shown in the window, median of a few starts) and `idle_cpu_pct` (CPU of one
/// core over 10 s on the still result screen). Skipped, with the reason, where no display opens.
/// </summary>
public sealed class WindowFigures : IBenchFigure
{
    private const int Starts = 3;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Sampled = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    public void Measure(BenchReport report)
    {
        string? why = WhyNoDisplay();
        if (why != null)
        {
            report.Skip("window_ms", why);
            report.Skip("idle_cpu_pct", why);
            return;
        }
        string folder = Path.Combine(Path.GetTempPath(), "mathtrail-bench-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            var starts = new List<double>();
            for (int i = 0; i < Starts; i++)
            {
                using var game = Start(folder, "--frames", "3", "--print-window-ms");
                if (ReadWindowMs(game) is { } ms) starts.Add(ms);
                if (!game.WaitForExit(Bound)) game.Kill();
            }
            if (starts.Count == 0) report.Skip("window_ms", "the game showed no window");
            else report.Add("window_ms", BenchReport.Percentile(starts, 50), "ms");

            using var still = Start(folder, "--screen", "Result", "--print-window-ms");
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

    private static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return "measured on Linux only";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return "no display (DISPLAY is unset; run under xvfb-run for these)";
        return null;
    }

    /// <summary>This same program (native, or the JIT build through dotnet) with the given arguments.</summary>
    private static Process Start(string folder, params string[] args)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "MathTrail.Desktop.dll"));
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
