namespace MathTrail.Platform.Hosting;

using SkiaSharp;

/// <summary>
/// A drawing surface for a window host: the game draws in the platform's native pixel order
/// (drawing into another order is about twice as slow), and the frame is copied out in the
/// order a texture wants.
/// </summary>
public sealed class FrameBuffer : IDisposable
{
    private SKBitmap _bitmap;
    private SKCanvas _canvas;

    public FrameBuffer(int width, int height)
    {
        (_bitmap, _canvas) = Create(width, height);
    }

    /// <summary>
    /// Draws into memory the caller owns (rows of <paramref name="rowBytes"/>, native order, such as
    /// a segment the display server reads), which must outlive the buffer.
    /// </summary>
    public FrameBuffer(int width, int height, IntPtr pixels, int rowBytes)
    {
        var bmp = new SKBitmap();
        if (!bmp.InstallPixels(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul), pixels, rowBytes))
        {
            bmp.Dispose();
            throw new ArgumentException("the pixels cannot hold a frame of that size");
        }
        _bitmap = bmp;
        _canvas = new SKCanvas(bmp);
    }

    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;
    public SKBitmap Bitmap => _bitmap;

    /// <summary>Changes the size (keeps the buffer when it is already that size).</summary>
    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        _canvas.Dispose();
        _bitmap.Dispose();
        (_bitmap, _canvas) = Create(width, height);
    }

    public void Render(GameHost host)
    {
        host.Render(_canvas, Width, Height);
        _canvas.Flush();
    }

    /// <summary>Draws again only what changed since the host last drew into this buffer; the pixels drawn.</summary>
    public SKRectI RenderChanges(GameHost host)
    {
        SKRectI drawn = host.RenderChanges(_canvas, Width, Height);
        _canvas.Flush();
        return drawn;
    }

    /// <summary>Copies a part of the frame, rows packed one after the other, RGBA by default.</summary>
    public bool CopyTo(IntPtr destination, SKRectI area, SKColorType colorType = SKColorType.Rgba8888)
    {
        var info = new SKImageInfo(area.Width, area.Height, colorType, SKAlphaType.Unpremul);
        using var pixmap = _bitmap.PeekPixels();
        return pixmap.ReadPixels(info, destination, info.RowBytes, area.Left, area.Top);
    }

    /// <summary>Copies the frame into memory of Width*Height*4 bytes, RGBA by default.</summary>
    public bool CopyTo(IntPtr destination, SKColorType colorType = SKColorType.Rgba8888)
    {
        var info = new SKImageInfo(Width, Height, colorType, SKAlphaType.Unpremul);
        using var pixmap = _bitmap.PeekPixels();
        return pixmap.ReadPixels(info, destination, info.RowBytes, 0, 0);
    }

    private static (SKBitmap, SKCanvas) Create(int w, int h)
    {
        var bmp = new SKBitmap(new SKImageInfo(Math.Max(1, w), Math.Max(1, h), SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        return (bmp, new SKCanvas(bmp));
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
    }
}
