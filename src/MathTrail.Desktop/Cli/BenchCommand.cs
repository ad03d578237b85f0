namespace MathTrail.Desktop.Cli;

using System.Diagnostics;
using MathTrail.Desktop.Bench;
using MathTrail.Platform.Hosting;

/// <summary>Prints performance figures, one `name: value unit` per line.</summary>
public sealed class BenchCommand : ICommand
{
    public string Usage => "mathtrail bench";

    public bool Matches(IReadOnlyList<string> args) => args.Count > 0 && args[0] == "bench";

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count != 1) throw new ArgumentException("bench takes no further arguments.");
        var report = new BenchReport(Console.Out);
        // Which build the figures are of: compiled ahead of time, or just in time.
        Console.WriteLine("build: " + (System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported ? "jit" : "native"));
        report.Add("first_frame_ms", FirstFrame(), "ms");
        foreach (var f in BenchFigures.All) f.Measure(report);
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        report.Add("rss_mb", self.PeakWorkingSet64 / (1024.0 * 1024.0), "MB");
        return 0;
    }

    /// <summary>From process start to the first rendered frame of the first screen.</summary>
    private static double FirstFrame()
    {
        using var host = new HeadlessHost(768, 1024, MathTrail.Boot.GameBoot.FirstScreen);
        host.Step();
        using var bmp = host.Render();
        return ProcessClock.SinceStart();
    }
}
