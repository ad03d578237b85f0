/*
 * Draws the bench round frame by frame at two sizes and reports percentiles of the frame times,
 * each size in a new BenchRound so neither run inherits the other's state.
 */
namespace MathTrail.Desktop.Bench;

using System.Diagnostics;

/// <summary>Update + layout + render of one frame of the bench screen at 768x1024 and 1536x2048.</summary>
public sealed class FrameFigures : IBenchFigure
{
    public const int WarmupFrames = 90;
    public const int MeasuredFrames = 600;

    public void Measure(BenchReport report)
    {
        var normal = Run(768, 1024);
        report.Add("frame_p50_ms", BenchReport.Percentile(normal, 50), "ms");
        // Nearest rank over 600 samples takes the 594th smallest, so the six slowest frames lie
        // above the figure.
        report.Add("frame_p99_ms", BenchReport.Percentile(normal, 99), "ms");
        var hd = Run(1536, 2048);
        report.Add("frame_hd_p99_ms", BenchReport.Percentile(hd, 99), "ms");
    }

    private static List<double> Run(int w, int h)
    {
        using var round = new BenchRound(w, h);
        var samples = new List<double>(MeasuredFrames);
        var sw = new Stopwatch();
        for (int i = 0; i < WarmupFrames + MeasuredFrames; i++)
        {
            sw.Restart();
            round.Frame();
            sw.Stop();
            // Warm-up frames are timed but dropped.
            if (i >= WarmupFrames) samples.Add(sw.Elapsed.TotalMilliseconds);
        }
        return samples;
    }
}
