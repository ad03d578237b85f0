using System.Collections.Concurrent;
using SkiaSharp;

namespace MathTrail.Platform;

/// <summary>
/// Kerning and glyph positions through HarfBuzz for the game's own faces. Large faces (the CJK
/// fallbacks) are left unshaped: they need no kerning and would cost tens of megabytes each.
/// </summary>
internal sealed class Shaper
{
    private const long MaxFaceBytes = 4 * 1024 * 1024;
    private static readonly ConcurrentDictionary<SKTypeface, Shaper?> Cache = new();

    private readonly HarfBuzzSharp.Font _font;
    private readonly int _unitsPerEm;

    private Shaper(HarfBuzzSharp.Font font, int unitsPerEm)
    {
        _font = font;
        _unitsPerEm = unitsPerEm;
    }

    public static Shaper? For(SKTypeface typeface) => Cache.GetOrAdd(typeface, Create);

    private static Shaper? Create(SKTypeface tf)
    {
        try
        {
            using var stream = tf.OpenStream(out int index);
            if (stream == null || !stream.HasLength || stream.Length <= 0 || stream.Length > MaxFaceBytes) return null;
            var bytes = new byte[stream.Length];
            if (stream.Read(bytes, bytes.Length) != bytes.Length) return null;
            var blob = HarfBuzzSharp.Blob.FromStream(new MemoryStream(bytes));
            var face = new HarfBuzzSharp.Face(blob, index);
            var font = new HarfBuzzSharp.Font(face);
            int upem = face.UnitsPerEm;
            font.SetScale(upem, upem);
            return new Shaper(font, upem);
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
        _font.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var pos = buffer.GlyphPositions;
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
