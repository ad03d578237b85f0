namespace MathTrail.Platform.Resources;

using SkiaSharp;

/// <summary>SVG sprites rasterised once per drawn pixel size (sizes in 4 % steps), least recently used dropped first.</summary>
internal static class SpriteRasterCache
{
    // Some full-screen layers at the largest frame size drawn; the least recently drawn go first beyond it.
    private const int FramesKept = 8;
    private const long MinBudgetBytes = 16L * 1024 * 1024;
    private static long _budgetBytes = MinBudgetBytes;

    /// <summary>The raster budget follows the largest frame the process draws: a small window keeps little.</summary>
    public static void FitFrame(int width, int height)
    {
        long bytes = FramesKept * 4L * width * height;
        lock (Gate) _budgetBytes = Math.Max(_budgetBytes, bytes);
    }

    internal static long BudgetBytes { get { lock (Gate) return _budgetBytes; } }
    private static readonly object Gate = new();
    private static readonly Dictionary<(Sprite, int, int, SKColor), Entry> Entries = new();
    private static long _bytes;
    private static long _tick;

    private sealed class Entry
    {
        public required SKImage Image;
        public long LastUse;
        public long Bytes;
    }

    public static int Count { get { lock (Gate) return Entries.Count; } }
    public static int CountFor(Sprite sprite) { lock (Gate) return Entries.Keys.Count(k => k.Item1 == sprite); }

    /// <summary>Pixel size of a raster for a drawn size: whole pixels, at most 4096.</summary>
    public static int Quantize(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, 4096);

    /// <summary>
    /// The raster for a drawn size, its colours multiplied by <paramref name="tint"/> (white: as
    /// drawn). While the size keeps changing (a scale tween), a cached raster of nearly that size is
    /// reused, or one a quarter larger is made, rather than one per frame.
    /// </summary>
    public static SKImage? Get(Sprite sprite, float pixelWidth, float pixelHeight, bool changing = false, SKColor? tint = null)
    {
        if (sprite.Picture == null) return sprite.Image;
        int w = Quantize(pixelWidth), h = Quantize(pixelHeight);
        var t = (tint ?? SKColors.White).WithAlpha(255);
        lock (Gate)
        {
            if (Entries.TryGetValue((sprite, w, h, t), out var e)) { e.LastUse = ++_tick; return e.Image; }
            if (changing)
            {
                Entry? best = null;
                foreach (var kv in Entries)
                {
                    var (s, ew, eh, et) = kv.Key;
                    // A little smaller or larger looks the same while it moves, and a much larger
                    // source makes rotated draws slower.
                    if (s != sprite || et != t || ew < w * 0.9f || eh < h * 0.9f || ew > w * 1.3f || eh > h * 1.3f) continue;
                    if (best == null || Math.Abs(ew - w) < Math.Abs(best.Image.Width - w)) best = kv.Value;
                }
                if (best != null) { best.LastUse = ++_tick; return best.Image; }
            }
        }
        if (changing)
        {
            w = Quantize(pixelWidth * 1.25f);
            h = Quantize(pixelHeight * 1.25f);
        }
        var key = (sprite, w, h, t);
        var img = Rasterise(sprite, w, h, t);
        if (img == null) return null;
        lock (Gate)
        {
            if (Entries.TryGetValue(key, out var existing)) { img.Dispose(); return existing.Image; }
            long bytes = (long)w * h * 4;
            Entries[key] = new Entry { Image = img, LastUse = ++_tick, Bytes = bytes };
            _bytes += bytes;
            if (_bytes > _budgetBytes) Trim();
        }
        return img;
    }

    /// <summary>Drops every raster of these sprites (the pictures of a screen that was left).</summary>
    public static void Release(IReadOnlySet<Sprite> sprites)
    {
        if (sprites.Count == 0) return;
        lock (Gate)
        {
            foreach (var kv in Entries.Where(kv => sprites.Contains(kv.Key.Item1)).ToList())
            {
                Entries.Remove(kv.Key);
                _bytes -= kv.Value.Bytes;
            }
        }
    }

    private static void Trim()
    {
        // Images handed out this frame may still be drawn: keep the newest half.
        foreach (var kv in Entries.OrderBy(k => k.Value.LastUse).Take(Entries.Count / 2).ToList())
        {
            Entries.Remove(kv.Key);
            _bytes -= kv.Value.Bytes;
        }
    }

    private static SKImage? Rasterise(Sprite sprite, int w, int h, SKColor tint)
    {
        // The frame's own pixel order: blitting from another order converts every pixel.
        var info = new SKImageInfo(w, h, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface == null) return null;
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        var b = sprite.Bounds;
        c.Scale(w / b.Width, h / b.Height);
        c.Translate(-b.Left, -b.Top);
        if (tint == SKColors.White) c.DrawPicture(sprite.Picture);
        else
        {
            using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            c.DrawPicture(sprite.Picture, paint);
        }
        c.Flush();
        return surface.Snapshot();
    }
}
