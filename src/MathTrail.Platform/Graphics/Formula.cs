/*
 * Draws a formula inside its view from a cached layout. PreferredSize and Draw both go through
 * Layout, which calls FormulaLayout.Build only after a change of text, size or font key, so
 * measuring and drawing use the same numbers. Draw places the layout by the alignment and hands
 * its items to DrawItems, first for an enabled outline and then for the fill. Both passes share
 * one paint, which DrawItems sets up at its start and OnDestroy releases.
 */
namespace MathTrail.Platform.Graphics;

using System.Numerics;
using MathTrail.Platform.Core;
using SkiaSharp;

/// <summary>
/// Typesets a small TeX subset: \frac{a}{b}, \sqrt{x}, x^y (one token or a braced group),
/// x_y, braces, \times \cdot \div \pm \le \ge \neq, \color{c}{..}, \text{..} and plain characters,
/// all on one common baseline.
/// </summary>
public sealed class Formula : Graphic
{
    private FormulaLayout? _layout;
    /// <summary>
    /// The inputs _layout was built from. Colour and alignment are left out because they do not
    /// change the geometry of the items.
    /// </summary>
    private (string, float, string) _key;
    private readonly SKPaint _paint = new() { IsAntialias = true };

    public Formula() { RaycastTarget = false; Color = new SKColor(0x33, 0x2A, 0x24); }

    public string Tex { get; set; } = "";
    public float FontSize { get; set; } = 64;
    public string FontKey { get; set; } = Fonts.BOLD;
    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public FormulaLayout Layout()
    {
        var key = (Tex, FontSize, FontKey);
        if (_layout != null && _key == key) return _layout;
        _layout = FormulaLayout.Build(Tex, FontSize, FontKey);
        _key = key;
        return _layout;
    }

    /// <summary>
    /// widthLimit is ignored, as a formula stays on one line. Rounding up keeps the size from
    /// falling below the layout: an empty text at size 64 gives width 0 and height 47, from 0.72 *
    /// 64 = 46.08.
    /// </summary>
    public override Vector2? PreferredSize(float? widthLimit)
    {
        var l = Layout();
        return new Vector2(MathF.Ceiling(l.Width), MathF.Ceiling(l.Ascent + l.Descent));
    }

    internal override void AddDrawState(ref HashCode hash)
    {
        // The base adds type, draw key, colour and alpha. A new property that Draw reads must be
        // added below.
        base.AddDrawState(ref hash);
        hash.Add(Tex);
        hash.Add(FontSize);
        hash.Add(FontKey);
        hash.Add(Alignment);
        AddOutlineState(ref hash);
    }

    protected override void Draw(RenderContext ctx)
    {
        if (Tex.Length == 0) return;
        var l = Layout();
        var col = ctx.Apply(Color, Alpha);
        if (col.Alpha == 0) return;
        float h = l.Ascent + l.Descent;
        float x = Alignment switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => ctx.Width - l.Width,
            _ => (ctx.Width - l.Width) / 2,
        };
        float top = Alignment switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => ctx.Height - h,
            _ => (ctx.Height - h) / 2,
        };
        // Canvas y grows downwards, so the baseline lies Ascent below the top. With height 100,
        // ascent 72 and descent 20, centring gives top 4 and baseline 76.
        float baseline = top + l.Ascent;
        var outline = View.GetComponent<Outline>();
        // Drawn first, so that the fill covers the inner half of the stroke. Hence the doubling:
        // at size 64 and Width 0.05 the stroke is 6.4, of which 3.2 shows outside the glyph.
        if (outline is { Enabled: true } && outline.Color.Alpha > 0)
            DrawItems(ctx, l, x, baseline, ctx.Apply(outline.Color, Alpha), FontSize * outline.Width * 2);
        DrawItems(ctx, l, x, baseline, col, 0);
    }

    private void DrawItems(RenderContext ctx, FormulaLayout l, float x, float baseline, SKColor col, float stroke)
    {
        var canvas = ctx.Canvas;
        _paint.Style = stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        _paint.StrokeWidth = stroke;
        _paint.StrokeJoin = SKStrokeJoin.Round;
        foreach (var it in l.Items)
        {
            // A piece with its own colour takes the alpha of this pass, so it fades with the
            // formula. The outline pass uses one colour throughout.
            var c = it.Color is { } ic ? ctx.Apply(ic.WithAlpha(col.Alpha), 1f) : col;
            if (stroke > 0) c = col;
            _paint.Color = c;
            switch (it.Kind)
            {
                case FormulaItemKind.Glyphs:
                    // Built at the first draw and kept on the item, so the second pass and later
                    // frames reuse it until the layout is rebuilt.
                    if (it.Blob == null)
                    {
                        using var font = new SKFont(it.Typeface ?? Fonts.Resolve(FontKey), it.Size) { Subpixel = true };
                        it.Blob = SKTextBlob.Create(it.Text, font);
                    }
                    if (it.Blob != null) canvas.DrawText(it.Blob, x + it.X, baseline - it.Baseline, _paint);
                    break;
                case FormulaItemKind.Bar:
                    var sw = _paint.StrokeWidth;
                    var st = _paint.Style;
                    _paint.Style = SKPaintStyle.Fill;
                    var r = new SKRect(x + it.X, baseline - it.Baseline - it.Height / 2, x + it.X + it.Width, baseline - it.Baseline + it.Height / 2);
                    // Growing by half the stroke gives the filled bar the same outline reach as
                    // the stroked glyphs.
                    if (stroke > 0) r.Inflate(stroke / 2, stroke / 2);
                    canvas.DrawRect(r, _paint);
                    _paint.Style = st;
                    _paint.StrokeWidth = sw;
                    break;
                case FormulaItemKind.Radical:
                    {
                        using var path = new SKPathBuilder();
                        // it.X..X+Width is the sign; the line continues over the body (Height = body width).
                        float bx = x + it.X, top = baseline - it.Baseline, bottom = top + it.Depth, w = it.Width;
                        path.MoveTo(bx, bottom - (bottom - top) * 0.42f);
                        path.LineTo(bx + w * 0.25f, bottom - (bottom - top) * 0.5f);
                        path.LineTo(bx + w * 0.55f, bottom);
                        path.LineTo(bx + w, top);
                        path.LineTo(bx + w + it.Height, top);
                        var ps = _paint.Style;
                        var pw = _paint.StrokeWidth;
                        _paint.Style = SKPaintStyle.Stroke;
                        // The sign is itself a line, so its outline is a wider line: thickness
                        // 3.84 with stroke 6.4 gives 10.24, which is 3.2 more on each side.
                        _paint.StrokeWidth = it.Thickness + stroke;
                        _paint.StrokeCap = SKStrokeCap.Round;
                        using var built = path.Detach();
                        canvas.DrawPath(built, _paint);
                        _paint.Style = ps;
                        _paint.StrokeWidth = pw;
                    }
                    break;
            }
        }
    }

    protected override void OnDestroy() => _paint.Dispose();
}
