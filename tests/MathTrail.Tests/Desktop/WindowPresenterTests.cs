namespace MathTrail.Tests.Desktop;

using SkiaSharp;

/// <summary>The frame reaches an X window as a shared-memory image; the texture stays as the fallback and shows the same picture.</summary>
[Collection(RealWindowCollection.Name)]
public class WindowPresenterTests
{
    [WindowFact]
    public void TheSharedImageShowsWhatTheTextureShows()
    {
        if (!WindowSmokeTests.UseXvfb) return; // needs an X server of its own (Debian: xvfb, xauth)
        string dir = WindowSmokeTests.TempDir();
        try
        {
            string shm = Path.Combine(dir, "shm.png"), gl = Path.Combine(dir, "gl.png");
            string log = WindowSmokeTests.RunInWindow(dir, $"""
                dotnet "$APP" --screen Result --frames 60 --print-window-ms --screenshot '{shm}'
                MATHTRAIL_PRESENTER=gl dotnet "$APP" --screen Result --frames 60 --print-window-ms --screenshot '{gl}'
                """);
            Assert.Contains("presenter: x11-shm", log);
            Assert.Contains("presenter: gl-texture", log);
            using SKBitmap a = SKBitmap.Decode(shm), b = SKBitmap.Decode(gl);
            Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
            // The texture is drawn through the GL's filtering: a few levels apart at most, nowhere a different picture.
            long off = 0;
            for (int y = 0; y < a.Height; y++)
                for (int x = 0; x < a.Width; x++)
                {
                    SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                    if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 24) off++;
                }
            Assert.True(off < (long)a.Width * a.Height / 200, $"{off} pixels differ\n{log}");
            // Not two equally blank windows.
            Assert.True(a.Pixels.Distinct().Count() > 100, "the shared image's window is nearly one colour");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
