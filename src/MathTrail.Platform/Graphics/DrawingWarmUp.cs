namespace MathTrail.Platform.Graphics;

using MathTrail.Platform.Core;

/// <summary>Start-up work done early, off the main thread.</summary>
public static class DrawingWarmUp
{
    /// <summary>
    /// Warms the picture parser and the fonts on other threads while the program starts: their
    /// first use costs hundreds of milliseconds of start-up work. The work is tracked by
    /// <paramref name="work"/> (the process's own by default), which every way out settles.
    /// </summary>
    public static void WarmUp(BackgroundWork? work = null)
    {
        work ??= BackgroundWork.Shared;
        work.Run(_ =>
        {
            try
            {
                using var svg = new Svg.Skia.SKSvg();
                svg.FromSvg("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><defs><linearGradient id='g'><stop offset='0' stop-color='#fff'/></linearGradient></defs><g stroke='#000' stroke-width='1'><path d='M1 1 L7 7 Q4 8 1 1 Z' fill='url(#g)'/><circle cx='4' cy='4' r='2' fill='#f00'/><rect x='1' y='1' width='2' height='2' rx='1'/></g></svg>");
            }
            catch (Exception ex) when (ex is not OutOfMemoryException) { }
        });
        work.Run(stop =>
        {
            foreach (var key in new[] { Fonts.BOLD, Fonts.EXTRA_BOLD, Fonts.SEMI_BOLD, Fonts.REGULAR })
            {
                if (stop.IsCancellationRequested) return;
                if (Shaper.For(Fonts.Resolve(key)) is { } shaper) shaper.Shape("Warm up", 20);
            }
        });
    }
}
