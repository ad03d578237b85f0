using System.Diagnostics;
using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail.Desktop.Bench;

/// <summary>Update + layout + render of one frame of the bench screen at 768x1024 and 1536x2048.</summary>
public sealed class FrameFigures : IBenchFigure
{
    public const int WarmupFrames = 90;
    public const int MeasuredFrames = 600;

    public void Measure(BenchReport report)
    {
        var normal = Run(768, 1024);
        report.Add("frame_p50_ms", BenchReport.Percentile(normal, 50), "ms");
        report.Add("frame_p99_ms", BenchReport.Percentile(normal, 99), "ms");
        var hd = Run(1536, 2048);
        report.Add("frame_hd_p99_ms", BenchReport.Percentile(hd, 99), "ms");
    }

    private static List<double> Run(int w, int h)
    {
        using var host = new HeadlessHost(w, h);
        MathTrail.GameBoot.EnterBenchScreen(host);
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        var samples = new List<double>(MeasuredFrames);
        var sw = new Stopwatch();
        for (int i = 0; i < WarmupFrames + MeasuredFrames; i++)
        {
            sw.Restart();
            host.Game.Frame(HeadlessHost.DefaultStep);
            host.Game.Render(canvas, w, h);
            canvas.Flush();
            sw.Stop();
            if (i >= WarmupFrames) samples.Add(sw.Elapsed.TotalMilliseconds);
        }
        return samples;
    }
}
