/*
 * Draws a text label and answers questions about its size. Layouts come from TextLayoutEngine
 * through Compute, and GetLayout keeps the latest one until its key changes, so drawing,
 * TextExtent, LineCount and DrawnFontSize share one cached result. PreferredSize measures
 * separately and caches only the size. Draw places the block and its lines by Alignment, then
 * paints shadow, outline and fill in that order through DrawRuns, all with one shared paint.
 */
namespace MathTrail.Platform.Graphics;

using System.Numerics;
using MathTrail.Platform.Core;
using SkiaSharp;

/// <summary>A text label: font key, size, colour, alignment, wrapping and rich-text tags.</summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private TextLayoutResult? _layout;
    private (string, string, float, bool, float?, float) _layoutKey;
    private readonly SKPaint _paint = new() { IsAntialias = true };

    public Text() { RaycastTarget = false; Color = new SKColor(0x33, 0x2A, 0x24); }

    public string Value
    {
        get => _value;
        // Null is stored as an empty string, so the layout and drawing code can use _value without
        // null checks.
        set => _value = value ?? "";
    }

    public string FontKey { get; set; } = Fonts.BOLD;
    public float FontSize { get; set; } = 48;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    public bool RichText { get; set; } = true;
    /// <summary>Line distance as a multiple of the face's natural line height.</summary>
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Shrinks the size (down to MinFontSize) until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10;

    /// <summary>The text without rich-text tags.</summary>
    public string PlainText => RichText ? MathTrail.Platform.Graphics.RichText.Strip(_value) : _value;

    /// <summary>The font size actually drawn (smaller than FontSize under BestFit).</summary>
    public float DrawnFontSize => GetLayout(View.RectSize.X, View.RectSize.Y).FontSize;

    private (string, string, float, bool, float?, float) _prefKey;
    private Vector2 _prefSize;

    /// <summary>
    /// Measures at the full FontSize, ignoring BestFit, in a temporary layout that leaves the
    /// cached one untouched. Sizes round up: 120.2 wide gives 121.
    /// </summary>
    public override Vector2? PreferredSize(float? widthLimit)
    {
        var key = (_value, FontKey, FontSize, RichText, Wrap ? widthLimit : null, LineSpacing);
        // The default key holds a null string, which _value never is, so the first call always
        // measures.
        if (key == _prefKey && _prefKey.Item1 != null) return _prefSize;
        var l = Compute(FontSize, Wrap ? widthLimit : null);
        _prefSize = new Vector2(MathF.Ceiling(l.Width), MathF.Ceiling(l.Height));
        l.Dispose();
        _prefKey = key;
        return _prefSize;
    }

    /// <summary>Width and height the text takes when laid out in the view's current width.</summary>
    public Vector2 TextExtent
    {
        get { var l = GetLayout(View.RectSize.X, View.RectSize.Y); return new Vector2(l.Width, l.Height); }
    }

    /// <summary>Number of lines in the view's current width.</summary>
    public int LineCount => GetLayout(View.RectSize.X, View.RectSize.Y).Lines.Count;

    /// <summary>
    /// Properties that change the drawn result go into this hash, so a new one that affects drawing
    /// belongs here too.
    /// </summary>
    internal override void AddDrawState(ref HashCode hash)
    {
        base.AddDrawState(ref hash);
        hash.Add(_value);
        hash.Add(FontKey);
        hash.Add(FontSize);
        hash.Add(Alignment);
        hash.Add(Wrap);
        hash.Add(RichText);
        hash.Add(LineSpacing);
        hash.Add(BestFit);
        hash.Add(MinFontSize);
        AddOutlineState(ref hash);
    }

    private TextLayoutResult Compute(float size, float? width) =>
        TextLayoutEngine.Layout(_value, FontKey, size, RichText, width, LineSpacing);

    /// <summary>
    /// The returned layout stays owned by this label: a later call with another key disposes it, so
    /// callers must not keep or dispose it.
    /// </summary>
    internal TextLayoutResult GetLayout(float width, float height)
    {
        float? wrap = Wrap ? width : null;
        var key = (_value, FontKey, FontSize, RichText, BestFit ? (float?)(width * 10000 + height) : wrap, LineSpacing);
        if (_layout != null && _layoutKey == key) return _layout;
        _layout?.Dispose();
        var size = FontSize;
        var layout = Compute(size, wrap);
        if (BestFit)
        {
            // Each step takes off 6 percent but at least 1, so 48 becomes 45.12 and 10.5 stops at
            // a minimum of 10. The half-unit tolerance keeps rounding from forcing another step.
            while (size > MinFontSize && (layout.Width > width + 0.5f || layout.Height > height + 0.5f))
            {
                layout.Dispose();
                size = MathF.Max(MinFontSize, size - MathF.Max(1f, size * 0.06f));
                layout = Compute(size, wrap);
            }
        }
        _layout = layout;
        _layoutKey = key;
        return layout;
    }

    protected override void Draw(RenderContext ctx)
    {
        if (_value.Length == 0) return;
        var layout = GetLayout(ctx.Width, ctx.Height);
        var baseColor = ctx.Apply(Color, Alpha);
        if (baseColor.Alpha == 0) return;
        var outline = View.GetComponent<Outline>();

        // Text taller than the rectangle gives a negative top here: centred text then overflows
        // both edges equally, bottom-aligned text only the top.
        float blockTop = Alignment switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => ctx.Height - layout.Height,
            _ => (ctx.Height - layout.Height) / 2,
        };
        foreach (var line in layout.Lines)
        {
            // Offsets are written into the cached lines on every draw, which is why Alignment need
            // not be part of the layout key.
            line.X = Alignment switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => ctx.Width - line.Width,
                _ => (ctx.Width - line.Width) / 2,
            };
        }

        var canvas = ctx.Canvas;
        if (outline is { Enabled: true })
        {
            float fs = layout.FontSize;
            if (outline.ShadowColor.Alpha > 0 && outline.ShadowDistance > 0)
            {
                float d = fs * outline.ShadowDistance;
                _paint.Style = SKPaintStyle.StrokeAndFill;
                // A stroke is centred on the glyph edge, so the width is doubled to reach the
                // wanted distance outwards: size 40 and width 0.1 give a stroke of 8, 4 of it
                // outside.
                _paint.StrokeWidth = fs * outline.Width * 2;
                _paint.StrokeJoin = SKStrokeJoin.Round;
                _paint.Color = ctx.Apply(outline.ShadowColor, Alpha);
                DrawRuns(canvas, layout, blockTop, d * 0.35f, d, null);
            }
            if (outline.Color.Alpha > 0 && outline.Width > 0)
            {
                _paint.Style = SKPaintStyle.Stroke;
                _paint.StrokeWidth = fs * outline.Width * 2;
                _paint.StrokeJoin = SKStrokeJoin.Round;
                _paint.Color = ctx.Apply(outline.Color, Alpha);
                DrawRuns(canvas, layout, blockTop, 0, 0, null);
            }
        }
        // The fill comes last and covers the inner half of the outline stroke.
        _paint.Style = SKPaintStyle.Fill;
        DrawRuns(canvas, layout, blockTop, 0, 0, (baseColor, ctx));
    }

    /// <summary>
    /// A null fill keeps the paint's current colour for each run, so shadow and outline ignore
    /// colour tags.
    /// </summary>
    private void DrawRuns(SKCanvas canvas, TextLayoutResult layout, float top, float dx, float dy, (SKColor baseColor, RenderContext ctx)? fill)
    {
        foreach (var line in layout.Lines)
        {
            foreach (var run in line.Runs)
            {
                if (run.Text.Length == 0 || string.IsNullOrWhiteSpace(run.Text)) continue;
                // Blobs are built on first draw, reused by later passes and frames, and released
                // with the layout.
                run.Blob ??= run.CreateBlob();
                if (run.Blob == null) continue;
                if (fill is { } f)
                    _paint.Color = run.Color is { } rc ? f.ctx.Apply(rc.WithAlpha((byte)(rc.Alpha * Color.Alpha / 255)), Alpha) : f.baseColor;
                canvas.DrawText(run.Blob, line.X + run.X + dx, top + line.Y + dy, _paint);
            }
        }
    }

    protected override void OnDestroy()
    {
        _layout?.Dispose();
        _layout = null;
        _paint.Dispose();
    }
}
