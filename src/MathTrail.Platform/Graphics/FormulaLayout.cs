/*
 * Turns formula text into a flat list of placed items in three steps. TexParser reads the text
 * once into a tree of nodes, Typesetter.Layout walks that tree recursively and returns nested
 * boxes with their sizes, and Emit adds up the offsets of the boxes and writes final positions
 * into Items. Offsets are relative to the left edge and baseline of the enclosing box, with up as
 * positive. Missing arguments become empty rows and unknown commands print their names, so
 * incomplete input still gives a layout.
 */
namespace MathTrail.Platform.Graphics;

using System.Text;
using SkiaSharp;

public sealed class FormulaLayout
{
    public List<FormulaItem> Items { get; } = new();
    public float Width { get; private set; }
    /// <summary>Extent above the baseline.</summary>
    public float Ascent { get; private set; }
    /// <summary>Extent below the baseline.</summary>
    public float Descent { get; private set; }

    public IEnumerable<FormulaItem> Glyphs => Items.Where(i => i.Kind == FormulaItemKind.Glyphs);

    /// <summary>
    /// A parser keeps its reading position and serves one text, so each call makes its own. The
    /// null colour passed to Layout marks items that are drawn in the formula's own colour.
    /// </summary>
    public static FormulaLayout Build(string tex, float size, string fontKey)
    {
        var parser = new TexParser(tex);
        var node = parser.ParseRow(endAtBrace: false);
        var typesetter = new Typesetter(fontKey);
        var box = typesetter.Layout(node, size, null);
        var result = new FormulaLayout { Width = box.Width, Ascent = box.Ascent, Descent = box.Descent };
        box.Emit(result.Items, 0, 0);
        return result;
    }

    // ---------- parse tree ----------

    internal abstract class Node { }
    internal sealed class RowNode : Node { public readonly List<Node> Items = new(); }
    internal sealed class CharsNode : Node { public required string Text; public bool Upright; }
    internal sealed class FracNode : Node { public required Node Num, Den; }
    internal sealed class SqrtNode : Node { public required Node Body; }
    /// <summary>
    /// Either script may be null. With both set they start at the same x, one above the other.
    /// </summary>
    internal sealed class ScriptNode : Node { public required Node Base; public Node? Sup, Sub; }
    internal sealed class ColorNode : Node { public required SKColor Color; public required Node Body; }
    /// <summary>
    /// Em is a multiple of the font size. A negative value pulls what follows to the left.
    /// </summary>
    internal sealed class SpaceNode : Node { public float Em; }

    private sealed class TexParser
    {
        private readonly string _s;
        /// <summary>
        /// Index of the next unread char. The parse methods all advance it, so the order of their
        /// calls decides which text each one gets.
        /// </summary>
        private int _i;
        public TexParser(string s) { _s = s ?? ""; }

        /// <summary>
        /// Reads up to the end of the text or, inside a group, through the closing brace. At the
        /// top level a stray closing brace is skipped, and an unclosed group ends with the text.
        /// </summary>
        public RowNode ParseRow(bool endAtBrace)
        {
            var row = new RowNode();
            while (_i < _s.Length)
            {
                char c = _s[_i];
                if (c == '}') { if (endAtBrace) { _i++; return row; } _i++; continue; }
                if (c == '^' || c == '_')
                {
                    _i++;
                    var arg = ParseToken() ?? new RowNode();
                    // A script binds to the last node only: in 2x^2 the base is x, while a braced
                    // group or a \text counts as one node. With nothing before it, the base is
                    // empty text.
                    Node baseNode = row.Items.Count > 0 ? row.Items[^1] : new CharsNode { Text = "" };
                    if (row.Items.Count > 0) row.Items.RemoveAt(row.Items.Count - 1);
                    // Reusing the script node lets x_1^2 hold both scripts on x, instead of making
                    // x_1 the base of a second one.
                    var sn = baseNode as ScriptNode ?? new ScriptNode { Base = baseNode };
                    if (c == '^') sn.Sup = arg; else sn.Sub = arg;
                    row.Items.Add(sn);
                    continue;
                }
                var tok = ParseToken();
                if (tok != null) row.Items.Add(tok);
            }
            return row;
        }

        /// <summary>One token: a character, a braced group or a command with its arguments.</summary>
        private Node? ParseToken()
        {
            if (_i >= _s.Length) return null;
            char c = _s[_i];
            if (c == '{') { _i++; return ParseRow(endAtBrace: true); }
            // The brace stays unread for the enclosing row to close on, and null tells the caller
            // that the argument is missing.
            if (c == '}') return null;
            if (c == '\\') return ParseCommand();
            // Both halves of a surrogate pair must stay in one node, because Glyphs converts the
            // text to code points.
            if (char.IsHighSurrogate(c) && _i + 1 < _s.Length)
            {
                var t = _s.Substring(_i, 2);
                _i += 2;
                return new CharsNode { Text = t };
            }
            _i++;
            return new CharsNode { Text = c.ToString() };
        }

        /// <summary>
        /// Reads a command from its backslash through its arguments. Letters are taken greedily, so
        /// \leq is not cut short at \le. Names with arguments or spacing are handled in the switch,
        /// and Symbols is asked only after that.
        /// </summary>
        private Node ParseCommand()
        {
            _i++; // backslash
            int start = _i;
            while (_i < _s.Length && char.IsLetter(_s[_i])) _i++;
            // A non-letter forms a one-character command: a space of some width or the character
            // itself, so \{ prints a brace. A backslash at the very end skips this and ends up as
            // empty text.
            if (_i == start && _i < _s.Length)
            {
                char sym = _s[_i++];
                return sym switch
                {
                    ',' => new SpaceNode { Em = 0.17f },
                    ';' => new SpaceNode { Em = 0.28f },
                    ':' => new SpaceNode { Em = 0.22f },
                    '!' => new SpaceNode { Em = -0.1f },
                    ' ' => new SpaceNode { Em = 0.25f },
                    _ => new CharsNode { Text = sym.ToString() },
                };
            }
            var name = _s[start.._i];
            switch (name)
            {
                case "frac":
                case "dfrac":
                case "tfrac":
                    // Initialisers run in written order and each ParseToken moves the position, so
                    // Num must stay before Den. An unbraced argument is one token: \frac12 is 1
                    // over 2.
                    return new FracNode { Num = ParseToken() ?? new RowNode(), Den = ParseToken() ?? new RowNode() };
                case "sqrt":
                    SkipSpaces();
                    // An index in brackets is skipped and not drawn. Without a closing bracket the
                    // rest of the text is consumed and the body is empty.
                    if (_i < _s.Length && _s[_i] == '[') { int e = _s.IndexOf(']', _i); _i = e < 0 ? _s.Length : e + 1; }
                    return new SqrtNode { Body = ParseToken() ?? new RowNode() };
                case "color":
                case "textcolor":
                    {
                        var colorName = ReadRawGroup();
                        RichText.TryParseColor(colorName, out var col);
                        return new ColorNode { Color = col, Body = ParseToken() ?? new RowNode() };
                    }
                case "text":
                case "mathrm":
                case "textrm":
                case "mbox":
                    // The text is read raw into a single node, so commands inside it are not
                    // interpreted and a script after it applies to the whole.
                    return new CharsNode { Text = ReadRawGroup(), Upright = true };
                case "left":
                case "right":
                    SkipSpaces();
                    if (_i < _s.Length)
                    {
                        // Delimiters get the size of ordinary characters. An escaped one such as
                        // \left\{ goes through ParseCommand, and \left. gives an empty row, which
                        // draws nothing.
                        if (_s[_i] == '\\') return ParseCommand();
                        var d = _s[_i++];
                        return d == '.' ? new RowNode() : new CharsNode { Text = d.ToString() };
                    }
                    return new RowNode();
                case "quad": return new SpaceNode { Em = 1f };
                case "qquad": return new SpaceNode { Em = 2f };
            }
            if (Symbols.TryGetValue(name, out var symText)) return new CharsNode { Text = symText };
            return new CharsNode { Text = name };
        }

        private void SkipSpaces() { while (_i < _s.Length && _s[_i] == ' ') _i++; }

        /// <summary>
        /// Returns the text of a group without its outer braces and keeps inner ones: {a{b}c} gives
        /// a{b}c. Without an opening brace it takes one char, and an unclosed group yields
        /// everything to the end.
        /// </summary>
        private string ReadRawGroup()
        {
            SkipSpaces();
            if (_i >= _s.Length) return "";
            if (_s[_i] != '{') return _s[_i++].ToString();
            int depth = 0, start = _i + 1;
            for (; _i < _s.Length; _i++)
            {
                if (_s[_i] == '{') depth++;
                else if (_s[_i] == '}' && --depth == 0) { var r = _s[start.._i]; _i++; return r; }
            }
            return _s[start..];
        }
    }

    /// <summary>
    /// Keyed by command name without the backslash, and case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, string> Symbols = new()
    {
        ["times"] = "×",
        ["cdot"] = "·",
        ["div"] = "÷",
        ["pm"] = "±",
        ["mp"] = "∓",
        ["le"] = "≤",
        ["leq"] = "≤",
        ["ge"] = "≥",
        ["geq"] = "≥",
        ["neq"] = "≠",
        ["ne"] = "≠",
        ["approx"] = "≈",
        ["lt"] = "<",
        ["gt"] = ">",
        ["minus"] = "−",
        ["cdots"] = "⋯",
        ["ldots"] = "…",
        ["dots"] = "…",
        ["pi"] = "π",
        ["degree"] = "°",
        ["circ"] = "°",
        ["infty"] = "∞",
        ["rightarrow"] = "→",
        ["to"] = "→",
        ["leftarrow"] = "←",
        ["lbrace"] = "{",
        ["rbrace"] = "}",
        ["{"] = "{",
        ["}"] = "}",
        ["%"] = "%",
        ["square"] = "□",
        ["Box"] = "□",
        ["bullet"] = "•",
        ["star"] = "⋆",
    };

    // ---------- boxes ----------

    private abstract class Box
    {
        /// <summary>
        /// Measured from the box's own left edge and baseline. Descent is positive downwards,
        /// unlike the upward offsets given to Emit.
        /// </summary>
        public float Width, Ascent, Descent;
        public abstract void Emit(List<FormulaItem> items, float x, float baselineUp);
    }

    private sealed class GlyphBox : Box
    {
        public required string Text; public required float Size; public SKColor? Color; public SKTypeface? Typeface;
        public override void Emit(List<FormulaItem> items, float x, float up)
        {
            if (Text.Length == 0) return;
            items.Add(new FormulaItem { Kind = FormulaItemKind.Glyphs, Text = Text, Size = Size, X = x, Baseline = up, Width = Width, Height = Ascent, Depth = Descent, Color = Color, Typeface = Typeface });
        }
    }

    private sealed class HBox : Box
    {
        /// <summary>
        /// X and Up place the child's left edge and baseline relative to this box, so a box can be
        /// positioned without touching its children.
        /// </summary>
        public readonly List<(Box Box, float X, float Up)> Parts = new();
        public override void Emit(List<FormulaItem> items, float x, float up)
        {
            foreach (var p in Parts) p.Box.Emit(items, x + p.X, up + p.Up);
        }
    }

    private sealed class RuleBox : Box
    {
        public float Thickness; public SKColor? Color;
        public override void Emit(List<FormulaItem> items, float x, float up) =>
            items.Add(new FormulaItem { Kind = FormulaItemKind.Bar, X = x, Baseline = up, Width = Width, Height = Thickness, Color = Color });
    }

    private sealed class RadicalBox : Box
    {
        public float SignWidth, BodyWidth, Thickness; public SKColor? Color;
        /// <summary>
        /// Baseline carries the top of the sign, Depth its full height, and Height the length of
        /// the line over the body. Formula.DrawItems relies on this use of the fields.
        /// </summary>
        public override void Emit(List<FormulaItem> items, float x, float up) =>
            items.Add(new FormulaItem { Kind = FormulaItemKind.Radical, X = x, Baseline = up + Ascent, Width = SignWidth, Height = BodyWidth, Depth = Ascent + Descent, Thickness = Thickness, Color = Color });
    }

    private sealed class Typesetter
    {
        private readonly string _fontKey;
        private readonly SKTypeface _face;
        public Typesetter(string fontKey) { _fontKey = fontKey; _face = Fonts.Resolve(fontKey); }

        /// <summary>
        /// Returns the box of a node, sized from the boxes of its children. The colour is inherited
        /// down the tree until a ColorNode replaces it for its own body.
        /// </summary>
        public Box Layout(Node node, float size, SKColor? color)
        {
            switch (node)
            {
                case RowNode row:
                    {
                        var h = new HBox();
                        float x = 0;
                        foreach (var n in row.Items)
                        {
                            var b = Layout(n, size, color);
                            h.Parts.Add((b, x, 0));
                            x += b.Width;
                            h.Ascent = MathF.Max(h.Ascent, b.Ascent);
                            h.Descent = MathF.Max(h.Descent, b.Descent);
                        }
                        h.Width = x;
                        // An empty row keeps the ascent of a glyph, so an empty numerator or
                        // denominator still takes up height.
                        if (row.Items.Count == 0) { h.Ascent = size * 0.72f; }
                        return h;
                    }
                case CharsNode ch: return Glyphs(ch.Text, size, color);
                case SpaceNode sp: return new HBox { Width = sp.Em * size };
                case ColorNode cn: return Layout(cn.Body, size, cn.Color);
                case FracNode f:
                    {
                        float partSize = size * 0.86f;
                        var num = Layout(f.Num, partSize, color);
                        var den = Layout(f.Den, partSize, color);
                        float thick = MathF.Max(1.5f, size * 0.06f);
                        float gap = size * 0.12f;
                        float axis = size * 0.30f; // the bar sits at the height of a minus sign
                        float pad = size * 0.12f;
                        float w = MathF.Max(num.Width, den.Width) + 2 * pad;
                        var h = new HBox { Width = w + size * 0.08f };
                        // The gap separates the bar's edge from the part's extent, not from its
                        // baseline. At size 100 with plain digits the parts have size 86, ascent
                        // 61.92 and descent 17.2: numUp = 30 + 3 + 12 + 17.2 = 62.2 and denUp = 30
                        // - 3 - 12 - 61.92 = -46.92.
                        float numUp = axis + thick / 2 + gap + num.Descent;
                        float denUp = axis - thick / 2 - gap - den.Ascent;
                        h.Parts.Add((num, size * 0.04f + (w - num.Width) / 2, numUp));
                        h.Parts.Add((new RuleBox { Width = w, Thickness = thick, Color = color }, size * 0.04f, axis));
                        h.Parts.Add((den, size * 0.04f + (w - den.Width) / 2, denUp));
                        h.Ascent = numUp + num.Ascent;
                        // denUp is measured upwards, so the sign is flipped: -(-46.92 - 17.2) =
                        // 64.12 below the baseline.
                        h.Descent = -(denUp - den.Descent);
                        return h;
                    }
                case SqrtNode s:
                    {
                        var body = Layout(s.Body, size, color);
                        float thick = MathF.Max(1.5f, size * 0.06f);
                        float gap = size * 0.1f;
                        float sign = size * 0.55f;
                        // At size 100 a body of ascent 72 gives 72 + 10 + 6 = 88. The radical's
                        // own ascent is half a thickness less, 85, because its line is stroked
                        // around its centre and then reaches exactly 88.
                        float asc = body.Ascent + gap + thick;
                        float desc = body.Descent + size * 0.04f;
                        var h = new HBox { Width = sign + body.Width + size * 0.1f, Ascent = asc, Descent = desc };
                        h.Parts.Add((new RadicalBox { SignWidth = sign, BodyWidth = body.Width + size * 0.06f, Thickness = thick, Ascent = asc - thick / 2, Descent = desc, Color = color }, 0, 0));
                        h.Parts.Add((body, sign + size * 0.03f, 0));
                        return h;
                    }
                case ScriptNode sc:
                    {
                        var b = Layout(sc.Base, size, color);
                        float scriptSize = size * 0.6f;
                        var h = new HBox();
                        h.Parts.Add((b, 0, 0));
                        h.Ascent = b.Ascent; h.Descent = b.Descent;
                        float w = 0;
                        if (sc.Sup != null)
                        {
                            var sup = Layout(sc.Sup, scriptSize, color);
                            // A tall base lifts the superscript with it, and the first term is the
                            // least height. At size 100 a plain base gives 72 - 43.2 * 0.6 =
                            // 46.08, and the formula's ascent becomes 46.08 + 43.2 = 89.28.
                            float up = MathF.Max(size * 0.42f, b.Ascent - sup.Ascent * 0.6f);
                            h.Parts.Add((sup, b.Width + size * 0.03f, up));
                            h.Ascent = MathF.Max(h.Ascent, up + sup.Ascent);
                            w = MathF.Max(w, sup.Width);
                        }
                        if (sc.Sub != null)
                        {
                            var sub = Layout(sc.Sub, scriptSize, color);
                            float down = size * 0.2f;
                            h.Parts.Add((sub, b.Width + size * 0.03f, -down));
                            h.Descent = MathF.Max(h.Descent, down + sub.Descent);
                            // The scripts share one column, so the wider of the two sets the
                            // width.
                            w = MathF.Max(w, sub.Width);
                        }
                        h.Width = b.Width + size * 0.05f + w;
                        return h;
                    }
            }
            return new HBox();
        }

        /// <summary>
        /// Splits the text into runs of one typeface and places them side by side. Ascent and
        /// descent are fixed shares of the size, not font metrics, so a fallback face does not
        /// shift the layout.
        /// </summary>
        private Box Glyphs(string text, float size, SKColor? color)
        {
            // The minus of math is the real minus sign.
            text = text.Replace('-', '−');
            var row = new HBox();
            using var font = new SKFont(_face, size);
            float x = 0;
            var sb = new StringBuilder();
            SKTypeface? runFace = null;
            // Ends the current run: measures it in its own face, places it at x and moves x on. It
            // must run before runFace changes and once after the loop, or text would be measured
            // in the wrong face or lost.
            void Flush()
            {
                if (sb.Length == 0) return;
                var s = sb.ToString();
                using var f = new SKFont(runFace ?? _face, size);
                float w = f.MeasureText(s);
                row.Parts.Add((new GlyphBox { Text = s, Size = size, Color = color, Typeface = runFace, Width = w, Ascent = size * 0.72f, Descent = size * 0.2f }, x, 0));
                x += w;
                sb.Clear();
            }
            for (int i = 0; i < text.Length;)
            {
                int cp = char.ConvertToUtf32(text, i);
                int len = char.IsSurrogatePair(text, i) ? 2 : 1;
                // Glyph 0 means the main face lacks the character. A null face stands for the main
                // face, also when no fallback is found, and Formula resolves it from the font key
                // when drawing. The language hint looks at the whole node, so kana in a \text
                // steers the Han characters beside it.
                SKTypeface? face = font.GetGlyph(cp) == 0 ? Fonts.FallbackFor(cp, Fonts.WeightOf(_fontKey), false, Fonts.HintFor(text)) : null;
                // Compared by reference, which works because FallbackFor hands out one instance
                // per face.
                if (face != runFace) { Flush(); runFace = face; }
                sb.Append(text, i, len);
                i += len;
            }
            Flush();
            row.Width = x;
            row.Ascent = size * 0.72f;
            row.Descent = size * 0.2f;
            return row;
        }
    }
}
