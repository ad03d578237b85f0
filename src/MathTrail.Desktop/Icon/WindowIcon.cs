namespace MathTrail.Desktop.Icon;

using MathTrail.Platform.Core;
using MathTrail.Platform.Resources;
using Raylib_cs;
using SkiaSharp;
using Image = Raylib_cs.Image;

/// <summary>
/// The game's icon for the window's title bar and the task switcher, drawn from the same SVG the
/// menu entry and the packages use, so that all of them show one picture.
/// </summary>
public static unsafe class WindowIcon
{
    public const string Key = "Img/Logos/icon";

    /// <summary>Window managers pick the size they show; these cover title bars up to docks.</summary>
    public static readonly int[] Sizes = { 16, 32, 48, 64, 128 };

    /// <summary>The icon as straight (not premultiplied) RGBA rows of <paramref name="size"/> pixels; null when the picture is missing.</summary>
    public static byte[]? Rgba(int size)
    {
        var path = Resources.PathFor(Key, ".svg");
        if (path == null) return null;
        using var svg = new Svg.Skia.SKSvg();
        var picture = svg.Load(path);
        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0) return null;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        float scale = size / Math.Max(picture.CullRect.Width, picture.CullRect.Height);
        canvas.Scale(scale);
        canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        canvas.DrawPicture(picture);
        var pixels = new byte[size * size * 4];
        fixed (byte* p = pixels)
        {
            // The window system takes straight alpha.
            if (!surface.ReadPixels(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)p, size * 4, 0, 0))
                return null;
        }
        return pixels;
    }

    /// <summary>Gives the open window its icon; without the picture it keeps the system's.</summary>
    public static void Apply()
    {
        var rasters = Sizes.Select(s => (Size: s, Pixels: Rgba(s))).Where(r => r.Pixels != null).ToArray();
        if (rasters.Length == 0)
        {
            Log.Warn($"The window has no icon: {Key} is missing from the content.");
            return;
        }
        var handles = rasters.Select(r => System.Runtime.InteropServices.GCHandle.Alloc(r.Pixels!, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[rasters.Length];
            for (int i = 0; i < rasters.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = rasters[i].Size,
                    Height = rasters[i].Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            // The window system copies the pixels, so they may go once this returns.
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var h in handles) h.Free();
        }
    }
}
