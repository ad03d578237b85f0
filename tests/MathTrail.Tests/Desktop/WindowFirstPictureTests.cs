namespace MathTrail.Tests.Desktop;

using System.Buffers.Binary;

[Collection(RealWindowCollection.Name)]
public class WindowFirstPictureTests
{
    // The window is grabbed the moment it becomes visible: what it shows then must be the game, not a black window.
    [WindowFact]
    public void TheWindowShowsTheGameFromTheMomentItAppears()
    {
        if (!WindowSmokeTests.UseXvfb || WindowSmokeTests.OnPath("xdotool") == null || WindowSmokeTests.OnPath("xwd") == null)
            return; // needs a display of its own (Debian: xvfb, xdotool, x11-apps)
        string dir = WindowSmokeTests.TempDir();
        try
        {
            string grab = Path.Combine(dir, "first.xwd");
            string script = $$"""
                dotnet "$APP" --screen Result --frames 600 & game=$!
                win=$(xdotool search --sync --onlyvisible --name '^MathTrail$' | head -1)
                xwd -silent -id "$win" > '{{grab}}'
                kill $game; wait $game || true
                """;
            string log = WindowSmokeTests.RunInWindow(dir, script);
            double black = BlackShare(File.ReadAllBytes(grab));
            Assert.True(black < 0.5, $"{black:P0} of the first picture is black\n{log}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The share of black pixels in an X window dump (32 bits per pixel, as a 24-bit screen has).</summary>
    private static double BlackShare(byte[] xwd)
    {
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(xwd.AsSpan(i * 4));
        int headerSize = (int)Field(0), width = (int)Field(4), height = (int)Field(5);
        int bitsPerPixel = (int)Field(11), bytesPerLine = (int)Field(12), colours = (int)Field(19);
        Assert.Equal(32, bitsPerPixel);
        bool lsbFirst = Field(7) == 0;
        uint colourBits = Field(14) | Field(15) | Field(16);
        int start = headerSize + colours * 12;
        long black = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int at = start + y * bytesPerLine + x * 4;
                uint px = lsbFirst ? BinaryPrimitives.ReadUInt32LittleEndian(xwd.AsSpan(at)) : BinaryPrimitives.ReadUInt32BigEndian(xwd.AsSpan(at));
                if ((px & colourBits) == 0) black++;
            }
        return black / (double)((long)width * height);
    }
}
