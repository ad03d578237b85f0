/*
 * Creates a tiny bitmap, which fails if SkiaSharp's native library cannot be loaded.
 */
namespace MathTrail.Tests;

public class SmokeTests
{
    [Fact]
    public void SkiaLoads()
    {
        using var bmp = new SkiaSharp.SKBitmap(4, 4);
        Assert.Equal(4, bmp.Width);
    }
}
