namespace MathTrail.Screens.GrownUps;

using MathTrail.Platform.Graphics;
using MathTrail.Texts;
using SkiaSharp;

/// <summary>
/// Text drawn straight onto a canvas in the game's faces (the report's chart labels and its paper
/// copy), with the characters a face lacks taken from a system face that has them, run by run, so
/// that every language reads; on a PDF canvas the text stays text.
/// </summary>
public static class PaintText
{
    public enum Align { Left, Center, Right }

    /// <summary>Draws one line with its baseline at <paramref name="y"/>; returns its width.</summary>
    public static float Draw(SKCanvas canvas, string text, float x, float y, string fontKey, float size, SKColor color, Align align = Align.Left)
    {
        var runs = Runs(text, fontKey);
        float width = 0;
        foreach (var (face, part) in runs)
        {
            using var f = new SKFont(face, size);
            width += f.MeasureText(part);
        }
        float at = align switch { Align.Center => x - width / 2, Align.Right => x - width, _ => x };
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        foreach (var (face, part) in runs)
        {
            using var f = new SKFont(face, size) { Subpixel = true };
            canvas.DrawText(part, at, y, SKTextAlign.Left, f, paint);
            at += f.MeasureText(part);
        }
        return width;
    }

    public static float Measure(string text, string fontKey, float size)
    {
        float width = 0;
        foreach (var (face, part) in Runs(text, fontKey))
        {
            using var f = new SKFont(face, size);
            width += f.MeasureText(part);
        }
        return width;
    }

    /// <summary>Lines of <paramref name="text"/> no wider than <paramref name="width"/>, broken at spaces (or anywhere in a script without them).</summary>
    public static List<string> Wrap(string text, string fontKey, float size, float width)
    {
        var lines = new List<string>();
        var line = "";
        bool spaced = text.Contains(' ', StringComparison.Ordinal);
        var pieces = spaced ? text.Split(' ') : text.Select(c => c.ToString()).ToArray();
        foreach (var piece in pieces)
        {
            var candidate = line.Length == 0 ? piece : spaced ? line + " " + piece : line + piece;
            if (line.Length > 0 && Measure(candidate, fontKey, size) > width)
            {
                lines.Add(line);
                line = piece;
            }
            else line = candidate;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    private static List<(SKTypeface, string)> Runs(string text, string fontKey)
    {
        var main = Fonts.Resolve(fontKey);
        using var probe = new SKFont(main, 12);
        var runs = new List<(SKTypeface, string)>();
        SKTypeface? face = null;
        var part = new System.Text.StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.ConvertToUtf32(text, i);
            string ch = char.ConvertFromUtf32(cp);
            if (cp > 0xFFFF) i++;
            var want = probe.GetGlyph(cp) != 0 || char.IsWhiteSpace(ch, 0) ? main
                : SKFontManager.Default.MatchCharacter(null, main.FontStyle, Localizer.CurrentLanguage == "Japanese" ? ["ja"] : ["zh-Hans"], cp) ?? main;
            if (face != null && !ReferenceEquals(face, want) && part.Length > 0)
            {
                runs.Add((face, part.ToString()));
                part.Clear();
            }
            face = want;
            part.Append(ch);
        }
        if (face != null && part.Length > 0) runs.Add((face, part.ToString()));
        return runs;
    }
}
