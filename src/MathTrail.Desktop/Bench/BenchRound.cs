namespace MathTrail.Desktop.Bench;

using MathTrail.Platform.Hosting;
using SkiaSharp;

/// <summary>The bench round in a headless host of a given size, each frame updated and rendered as the window does.</summary>
internal sealed class BenchRound : IDisposable
{
    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;

    public BenchRound(int width, int height, bool releasePictures = false)
    {
        Host = new HeadlessHost(width, height);
        Host.Game.ReleasesPicturesOfLeftScreens = releasePictures;
        MathTrail.Boot.GameBoot.EnterBenchScreen(Host);
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        _canvas = new SKCanvas(_bitmap);
    }

    public HeadlessHost Host { get; }

    /// <summary>One frame of the default step, drawn.</summary>
    public void Frame()
    {
        Host.Game.Frame(HeadlessHost.DefaultStep);
        Host.Game.Render(_canvas, Host.Width, Host.Height);
        _canvas.Flush();
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
        Host.Dispose();
    }
}
