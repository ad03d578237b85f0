namespace MathTrail.Tests.Desktop;

using MathTrail.Desktop.Icon;

public class WindowIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(128)]
    public void TheIconIsDrawnFromItsPictureAsAnOpaqueTileWithClearCorners(int size)
    {
        var rgba = WindowIcon.Rgba(size);
        Assert.NotNull(rgba);
        Assert.Equal(size * size * 4, rgba.Length);
        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];
        // The rounded tile leaves the corners to the title bar behind it...
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, size - 1));
        // ...and covers the middle, where the colours are straight, not darkened by their alpha.
        Assert.Equal(255, Alpha(size / 2, size / 2));
        int coloured = Enumerable.Range(0, size * size).Count(i => rgba[i * 4 + 3] == 255 && (rgba[i * 4] > 200 || rgba[i * 4 + 1] > 200));
        Assert.True(coloured > size * size / 4, $"{coloured} bright pixels");
    }
}
