namespace MathTrail.Platform.Graphics;

using System.Collections.Concurrent;
using SkiaSharp;

/// <summary>
/// Kerning and glyph positions through HarfBuzz for the game's own faces. Large faces (the CJK
/// fallbacks) are left unshaped: they need no kerning and would cost tens of megabytes each.
/// </summary>
internal sealed class Shaper
{
    private const long MaxFaceBytes = 4 * 1024 * 1024;
    private static readonly ConcurrentDictionary<SKTypeface, Lazy<Shaper?>> Cache = new();

    private readonly HarfBuzzSharp.Font _font;
    private readonly int _unitsPerEm;
    // The font reads the face, which reads the blob: all three live as long as the shaper.
    private readonly HarfBuzzSharp.Blob _blob;
    private readonly HarfBuzzSharp.Face _face;

    private Shaper(HarfBuzzSharp.Blob blob, HarfBuzzSharp.Face face, HarfBuzzSharp.Font font, int unitsPerEm)
    {
        _blob = blob;
        _face = face;
        _font = font;
        _unitsPerEm = unitsPerEm;
    }

    public static Shaper? For(SKTypeface typeface) =>
        Cache.GetOrAdd(typeface, tf => new Lazy<Shaper?>(() => Create(tf), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static Shaper? Create(SKTypeface tf)
    {
        try
        {
            using var stream = tf.OpenStream(out int index);
            if (stream == null || !stream.HasLength || stream.Length <= 0 || stream.Length > MaxFaceBytes) return null;
            int length = stream.Length;
            var bytes = new byte[length];
            if (stream.Read(bytes, length) != length) return null;
            // Native memory for the face data, kept for the life of the process (shapers are never dropped).
            IntPtr data = System.Runtime.InteropServices.Marshal.AllocHGlobal(length);
            System.Runtime.InteropServices.Marshal.Copy(bytes, 0, data, length);
            var blob = new HarfBuzzSharp.Blob(data, length, HarfBuzzSharp.MemoryMode.ReadOnly);
            var face = new HarfBuzzSharp.Face(blob, index);
            var font = new HarfBuzzSharp.Font(face);
            int upem = face.UnitsPerEm;
            font.SetScale(upem, upem);
            return new Shaper(blob, face, font, upem);
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Glyphs with their pen positions for text at a size; the total advance as width.</summary>
    public (ushort[] glyphs, SKPoint[] positions, float width) Shape(string text, float size)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        HarfBuzzSharp.GlyphInfo[] infos;
        HarfBuzzSharp.GlyphPosition[] pos;
        // Parallel tests shape with one shared font; the wrapper is not safe for that.
        lock (_font)
        {
            _font.Shape(buffer);
            infos = buffer.GlyphInfos;
            pos = buffer.GlyphPositions;
        }
        var glyphs = new ushort[infos.Length];
        var points = new SKPoint[infos.Length];
        float k = size / _unitsPerEm, x = 0;
        for (int i = 0; i < infos.Length; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            points[i] = new SKPoint(x + pos[i].XOffset * k, -pos[i].YOffset * k);
            x += pos[i].XAdvance * k;
        }
        return (glyphs, points, x);
    }
}
