/*
 * Turns text carrying inline style tags into a flat list of styled spans, and parses the colour
 * values those tags use. Parse scans left to right, gathering literal characters, and hands each
 * bracketed piece to TryApplyTag, which changes the nesting state the two share: a colour stack, a
 * size stack and bold and italic counters. Each accepted tag first flushes the gathered text, so a
 * span carries the style in force before the tag. Strip runs the same parse and keeps only the
 * text.
 */
namespace MathTrail.Platform.Graphics;

using System.Globalization;
using System.Text;
using SkiaSharp;

internal static class RichText
{
    private static readonly Dictionary<string, SKColor> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new SKColor(0xFF, 0x00, 0x00),
        ["green"] = new SKColor(0x00, 0x80, 0x00),
        ["blue"] = new SKColor(0x00, 0x00, 0xFF),
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["yellow"] = new SKColor(0xFF, 0xEB, 0x04),
        ["orange"] = new SKColor(0xFF, 0xA5, 0x00),
        ["grey"] = new SKColor(0x80, 0x80, 0x80),
        ["gray"] = new SKColor(0x80, 0x80, 0x80),
        ["cyan"] = new SKColor(0x00, 0xFF, 0xFF),
        ["magenta"] = new SKColor(0xFF, 0x00, 0xFF),
        ["purple"] = new SKColor(0x80, 0x00, 0x80),
        ["brown"] = new SKColor(0xA5, 0x2A, 0x2A),
        ["lime"] = new SKColor(0x00, 0xFF, 0x00),
        ["navy"] = new SKColor(0x00, 0x00, 0x80),
        ["lightblue"] = new SKColor(0xAD, 0xD8, 0xE6),
        ["darkblue"] = new SKColor(0x00, 0x00, 0xA0),
        ["silver"] = new SKColor(0xC0, 0xC0, 0xC0),
    };

    /// <summary>
    /// Surrounding spaces go first, then quotes, so "red" in quotes matches the table. On failure c
    /// is the default colour and must not be used.
    /// </summary>
    public static bool TryParseColor(string s, out SKColor c)
    {
        s = s.Trim().Trim('"', '\'');
        if (Named.TryGetValue(s, out c)) return true;
        if (s.StartsWith('#'))
        {
            var hex = s[1..];
            if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            {
                // Alpha comes last in the eight-digit form: #FF000080 gives red 255 and alpha 128.
                // Six digits give an opaque colour.
                c = hex.Length == 6
                    ? new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v)
                    : new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            }
        }
        c = default;
        return false;
    }

    /// <summary>Splits text with &lt;color&gt;, &lt;size&gt;, &lt;b&gt;, &lt;i&gt; tags into spans; anything else stays literal.</summary>
    public static List<TextSpan> Parse(string text, float baseSize, bool rich)
    {
        var spans = new List<TextSpan>();
        // Plain mode yields one span even for empty text, while rich mode yields an empty list for
        // it.
        if (!rich) { spans.Add(new TextSpan(text, baseSize, null, false, false)); return spans; }
        var colors = new Stack<SKColor>();
        var sizes = new Stack<float>();
        int bold = 0, italic = 0;
        var sb = new StringBuilder();
        void Flush()
        {
            if (sb.Length == 0) return;
            spans.Add(new TextSpan(sb.ToString(), sizes.Count > 0 ? sizes.Peek() : baseSize, colors.Count > 0 ? colors.Peek() : null, bold > 0, italic > 0));
            sb.Clear();
        }
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    // A rejected tag adds only its '<' and scanning resumes one character on, so
                    // in "a<b<i>c" the piece "b<i" fails but <i> still applies to "c".
                    if (TryApplyTag(tag, baseSize, colors, sizes, ref bold, ref italic, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return spans;
    }

    private static bool TryApplyTag(string tag, float baseSize, Stack<SKColor> colors, Stack<float> sizes, ref int bold, ref int italic, Action flush)
    {
        var t = tag.Trim();
        var lower = t.ToLowerInvariant();
        switch (lower)
        {
            case "b": flush(); bold++; return true;
            // Stopping at zero keeps a stray closing tag from cancelling a later opening one.
            case "/b": flush(); bold = Math.Max(0, bold - 1); return true;
            case "i": flush(); italic++; return true;
            case "/i": flush(); italic = Math.Max(0, italic - 1); return true;
            case "/color": flush(); if (colors.Count > 0) colors.Pop(); return true;
            case "/size": flush(); if (sizes.Count > 0) sizes.Pop(); return true;
        }
        if (lower.StartsWith("color=", StringComparison.Ordinal))
        {
            // Rejecting before the flush leaves the current span unbroken.
            if (!TryParseColor(t[6..], out var c)) return false;
            flush();
            colors.Push(c);
            return true;
        }
        if (lower.StartsWith("size=", StringComparison.Ordinal))
        {
            var v = t[5..].Trim().Trim('"');
            bool percent = v.EndsWith('%');
            if (percent) v = v[..^1];
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n <= 0) return false;
            flush();
            // Percentages are of baseSize, not the enclosing size: with base 20, 50% inside 150%
            // gives 10, not 15.
            sizes.Push(percent ? baseSize * n / 100f : n);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The base size of 1 has no effect here, since only span text is read. Unrecognised tags
    /// remain in the result.
    /// </summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var s in Parse(text, 1, true)) sb.Append(s.Text);
        return sb.ToString();
    }
}
