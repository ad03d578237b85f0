namespace MathTrail.Platform.Graphics;

using System.Text;
using SkiaSharp;

internal static class TextLayoutEngine
{
    // BreakAfter: a line may end after this piece. CharBreak: it could by the character rules alone,
    // the last resort for a phrase too long for any line.
    private readonly record struct Piece(string Text, TextSpan Span, Fonts.Face Face, SKTypeface Typeface, bool IsSpace, bool IsNewline, bool BreakAfter, bool CharBreak = false);

    public static TextLayoutResult Layout(string text, string fontKey, float fontSize, bool rich, float? wrapWidth, float lineSpacing)
    {
        var result = new TextLayoutResult { FontSize = fontSize };
        var spans = RichText.Parse(text, fontSize, rich);
        var pieces = new List<Piece>();
        var hint = Fonts.HintFor(text);
        foreach (var span in spans) Split(span, fontKey, pieces, hint);
        KeepIcuBreaksOnly(pieces, hint);

        // Words: runs of pieces without a break opportunity between them.
        var line = new TextLine();
        result.Lines.Add(line);
        var words = new List<List<Piece>>();
        var word = new List<Piece>();
        var primary = Fonts.GetFace(fontKey, false, false).Typeface;

        void EndLine()
        {
            TrimTrailingSpace(line);
            line = new TextLine();
            result.Lines.Add(line);
        }

        int i = 0;
        while (i < pieces.Count)
        {
            var p = pieces[i];
            if (p.IsNewline)
            {
                EndLine();
                i++;
                continue;
            }
            // Gather one word (or one space).
            word.Clear();
            int start = i;
            if (p.IsSpace) { word.Add(p); i++; }
            else Gather(pieces, ref i, word, false);
            var runs = MakeRuns(word, primary);
            float w = runs.Sum(r => r.Width);
            // A phrase wider than a whole line breaks where the character rules allow.
            if (wrapWidth is { } full && w > full + 0.01f && word.Count > 1 && word.Any(q => q.CharBreak))
            {
                foreach (var r in runs) r.Font.Dispose();
                i = start;
                word.Clear();
                Gather(pieces, ref i, word, true);
                runs = MakeRuns(word, primary);
                w = runs.Sum(r => r.Width);
            }
            bool isSpace = word[0].IsSpace;
            if (wrapWidth is { } limit && !isSpace && line.Runs.Count > 0 && line.Width + w > limit + 0.01f)
                EndLine();
            if (isSpace && line.Runs.Count == 0 && result.Lines.Count > 1 && wrapWidth != null)
            {
                foreach (var r in runs) r.Font.Dispose();
                continue; // no leading space on a wrapped line
            }
            foreach (var r in runs)
            {
                r.X = line.Width;
                line.Width += r.Width;
                line.Runs.Add(r);
            }
        }
        TrimTrailingSpace(line);

        float y = 0;
        using var baseFont = new SKFont(primary, fontSize);
        foreach (var l in result.Lines)
        {
            float asc = 0, desc = 0;
            if (l.Runs.Count == 0)
            {
                asc = -baseFont.Metrics.Ascent; desc = baseFont.Metrics.Descent;
            }
            foreach (var r in l.Runs)
            {
                // Line height from the primary face, so fallback faces do not make lines uneven.
                using var f = new SKFont(primary, r.Font.Size);
                asc = MathF.Max(asc, -f.Metrics.Ascent);
                desc = MathF.Max(desc, f.Metrics.Descent);
            }
            float gap = (asc + desc) * (lineSpacing - 1f);
            l.Ascent = asc; l.Descent = desc;
            l.Y = y + asc;
            y += asc + desc + gap;
            result.Width = MathF.Max(result.Width, l.Width);
        }
        var last = result.Lines[^1];
        result.Height = last.Y + last.Descent;
        return result;
    }

    private static void Gather(List<Piece> pieces, ref int i, List<Piece> word, bool byCharacter)
    {
        while (i < pieces.Count && !pieces[i].IsSpace && !pieces[i].IsNewline)
        {
            word.Add(pieces[i]);
            i++;
            if (word[^1].BreakAfter || (byCharacter && word[^1].CharBreak)) break;
        }
    }

    // Japanese and Chinese have no spaces: the character rules allow a break after nearly every
    // character, which splits words (家/族). Where ICU is at hand, only its phrase (Japanese) or
    // word (Chinese) boundaries stay breaks; the others are kept as the last resort.
    private static void KeepIcuBreaksOnly(List<Piece> pieces, string[]? hint)
    {
        if (hint == null || !pieces.Any(p => p.BreakAfter && !p.IsNewline)) return;
        var text = string.Concat(pieces.Select(p => p.Text));
        var allowed = IcuBreaks.Boundaries(text, hint.Contains("ja"));
        if (allowed == null) return;
        int end = 0;
        for (int k = 0; k < pieces.Count; k++)
        {
            var p = pieces[k];
            end += p.Text.Length;
            if (p.BreakAfter && !p.IsNewline && !p.IsSpace && !allowed.Contains(end))
                pieces[k] = p with { BreakAfter = false, CharBreak = true };
        }
    }

    private static void TrimTrailingSpace(TextLine line)
    {
        while (line.Runs.Count > 0 && string.IsNullOrWhiteSpace(line.Runs[^1].Text))
        {
            var r = line.Runs[^1];
            line.Width -= r.Width;
            line.Runs.RemoveAt(line.Runs.Count - 1);
            r.Font.Dispose();
        }
    }

    private static List<TextRun> MakeRuns(List<Piece> word, SKTypeface primary)
    {
        var runs = new List<TextRun>();
        int i = 0;
        while (i < word.Count)
        {
            var p = word[i];
            var sb = new StringBuilder(p.Text);
            int j = i + 1;
            while (j < word.Count && word[j].Typeface == p.Typeface && word[j].Span == p.Span) { sb.Append(word[j].Text); j++; }
            var font = new SKFont(p.Typeface, p.Span.Size) { Subpixel = true, Edging = SKFontEdging.Antialias };
            if (p.Face.FakeBold) font.Embolden = true;
            if (p.Face.FakeItalic) font.SkewX = -0.2f;
            var s = sb.ToString();
            var run = new TextRun { Text = s, Font = font, Color = p.Span.Color, FakeBold = p.Face.FakeBold };
            if (Shaper.For(p.Typeface) is { } shaper)
            {
                var (glyphs, positions, width) = shaper.Shape(s, p.Span.Size);
                (run.Glyphs, run.Positions, run.Width) = (glyphs, positions, width);
            }
            else run.Width = font.MeasureText(s);
            runs.Add(run);
            i = j;
        }
        return runs;
    }

    private static void Split(TextSpan span, string fontKey, List<Piece> pieces, string[]? hint)
    {
        var face = Fonts.GetFace(fontKey, span.Bold, span.Italic);
        using var probe = new SKFont(face.Typeface, 12);
        var text = span.Text;
        for (int i = 0; i < text.Length;)
        {
            int cp = char.ConvertToUtf32(text, i);
            int len = char.IsSurrogatePair(text, i) ? 2 : 1;
            var str = text.Substring(i, len);
            i += len;
            if (cp == '\r') continue;
            if (cp == '\n') { pieces.Add(new Piece("\n", span, face, face.Typeface, false, true, true)); continue; }
            bool space = cp == ' ' || cp == '\t' || cp == 0x3000;
            var tf = face.Typeface;
            if (!space && probe.GetGlyph(cp) == 0)
                tf = Fonts.FallbackFor(cp, face.Weight, span.Italic, hint) ?? face.Typeface;
            // Han, kana and CJK punctuation may break after any character, but not after an opening
            // bracket, and never so that a line starts with closing punctuation, a small kana or
            // the long-vowel mark: those stay with the character before.
            bool cjk = IsCjk(cp);
            bool breakAfter = cjk && !NoLineEnd(cp);
            bool joinable = pieces.Count > 0 && !pieces[^1].IsSpace && !pieces[^1].IsNewline;
            if (joinable && NoLineStart(cp))
                pieces[^1] = pieces[^1] with { BreakAfter = false };
            else if (cjk && joinable && !pieces[^1].BreakAfter && !NoLineEnd(LastCodepoint(pieces[^1].Text)))
                pieces[^1] = pieces[^1] with { BreakAfter = true }; // a break before a CJK character that follows a Latin word
            pieces.Add(new Piece(str, span, face, tf, space, false, breakAfter));
        }
    }

    // Closing brackets and quotes, stops and commas, ? and !, middle dots, iteration marks, the
    // long-vowel mark and the small kana: a line of Japanese or Chinese never starts with one.
    private const string NoStartChars =
        ")]}\u3009\u300B\u300D\u300F\u3011\u3015\u3017\u3019\u301F\uFF09\uFF3D\uFF5D\uFF60\u2019\u201D\u00BB" +
        "\u3001\u3002\uFF0C\uFF0E,.\uFF1F\uFF01?!\u203C\u2047\u2048\u2049\u30FB\uFF1A\uFF1B:;\u2010\u301C\u30A0\u2013" +
        "\u30FD\u30FE\u309D\u309E\u3005\u303B\u30FC" +
        "\u3041\u3043\u3045\u3047\u3049\u3063\u3083\u3085\u3087\u308E\u3095\u3096" +
        "\u30A1\u30A3\u30A5\u30A7\u30A9\u30C3\u30E3\u30E5\u30E7\u30EE\u30F5\u30F6";

    // Opening brackets and quotes: a line never ends with one.
    private const string NoEndChars = "([{\u3008\u300A\u300C\u300E\u3010\u3014\u3016\u3018\u301D\uFF08\uFF3B\uFF5B\uFF5F\u2018\u201C\u00AB";

    internal static bool NoLineStart(int cp) =>
        (cp < 0x10000 && NoStartChars.Contains((char)cp, StringComparison.Ordinal)) || (cp >= 0x31F0 && cp <= 0x31FF); // and the small katakana extension

    internal static bool NoLineEnd(int cp) => cp < 0x10000 && NoEndChars.Contains((char)cp, StringComparison.Ordinal);

    private static int LastCodepoint(string s) =>
        s.Length >= 2 && char.IsSurrogatePair(s[^2], s[^1]) ? char.ConvertToUtf32(s[^2], s[^1]) : s.Length > 0 ? s[^1] : 0;

    internal static bool IsCjk(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFFEF) ||
        (cp >= 0x20000 && cp <= 0x2FFFF) || (cp >= 0x3000 && cp <= 0x303F);
}
