namespace MathTrail.Tests.Desktop;

using MathTrail.Desktop;

public class WindowLayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 688, 918)]   // 85 % of the height, 3:4
    [InlineData(1280, 1024, 653, 870)]
    [InlineData(3840, 2160, 1377, 1836)] // a high-density monitor
    [InlineData(600, 1600, 570, 760)]    // a narrow monitor caps the width
    [InlineData(300, 400, 360, 480)]     // never below the minimum
    [InlineData(0, 0, 768, 1024)]        // monitor unknown
    public void TheFirstWindowIsPortraitAndFitsTheMonitor(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), WindowLayout.InitialSize(mw, mh));
    }
}
