using System.Numerics;
using SkiaSharp;

namespace MathTrail.Platform;

/// <summary>What a graphic needs to draw itself: the canvas is set up so that the view's rectangle is (0,0,Width,Height), y down.</summary>
public sealed class RenderContext
{
    public SKCanvas Canvas { get; internal set; } = null!;
    public float Width { get; internal set; }
    public float Height { get; internal set; }
    /// <summary>Alpha of the enclosing views multiplied together.</summary>
    public float Alpha { get; internal set; } = 1;
    /// <summary>Widget state tint (pressed, disabled) of the enclosing views.</summary>
    public SKColor Tint { get; internal set; } = SKColors.White;
    /// <summary>Device pixels per local unit along x and y.</summary>
    public float PixelScaleX { get; internal set; } = 1;
    public float PixelScaleY { get; internal set; } = 1;
    public SKRect Rect => new(0, 0, Width, Height);
    /// <summary>Set by a graphic whose drawing this frame was a stand-in that the next frame improves.</summary>
    internal bool WantsRedraw { get; set; }

    /// <summary>A colour with the graphic's alpha, the views' alpha and the state tint applied.</summary>
    public SKColor Apply(SKColor c, float alpha)
    {
        var a = c.Alpha / 255f * alpha * Alpha * (Tint.Alpha / 255f);
        return new SKColor(
            (byte)(c.Red * Tint.Red / 255), (byte)(c.Green * Tint.Green / 255), (byte)(c.Blue * Tint.Blue / 255),
            (byte)Math.Clamp(MathF.Round(a * 255f), 0, 255));
    }
}

internal sealed class Renderer
{
    private readonly GameHost _host;
    private readonly RenderContext _ctx = new();
    private Graphic? _skipFill;

    public Renderer(GameHost host) { _host = host; }

    public void Draw(SKCanvas canvas)
    {
        var bg = _host.ClearColor;
        _skipFill = null;
        if (_host.ScreenRoot?.GetComponent<Image>() is { Enabled: true, Sprite: null, GradientBottom: null, CornerRadius: 0 } img)
        {
            bg = img.Color.WithAlpha(255);
            // The clear already painted an opaque root fill; painting it again costs a full-screen pass.
            if (img.Color.Alpha == 255 && img.Alpha >= 1 && _host.ScreenRoot.Alpha >= 1) _skipFill = img;
        }
        canvas.Clear(bg);
        float s = _host.DisplayScale;
        var o = _host.DisplayOffset;
        // Canvas units (y up) to device pixels (y down).
        var device = new Matrix3x2(s, 0, 0, -s, o.X, o.Y + _host.CanvasSize.Y * s);
        canvas.Save();
        canvas.ClipRect(new SKRect(o.X, o.Y, o.X + _host.CanvasSize.X * s, o.Y + _host.CanvasSize.Y * s));
        _ctx.Canvas = canvas;
        _ctx.WantsRedraw = false;
        DrawView(_host.CanvasRoot, device, _host.CanvasSize, 1f, SKColors.White, null);
        canvas.Restore();
        canvas.ResetMatrix();
    }

    private void DrawView(View v, Matrix3x2 world, Vector2 size, float alpha, SKColor tint, SKRect? clipRect)
    {
        if (!v.Active || v.IsDestroyed) return;
        alpha *= v.Alpha;
        if (alpha <= 0.002f) return;
        if (v.StateTint != SKColors.White) tint = Multiply(tint, v.StateTint);

        var canvas = _ctx.Canvas;
        var comps = v.ComponentList;
        bool clip = v.ClipChildren;
        if (comps.Count > 0 || clip)
        {
            // Local y-down drawing space: flip within the view's height.
            var flip = new Matrix3x2(1, 0, 0, -1, 0, size.Y);
            var m = flip * world;
            canvas.SetMatrix(ToSk(m));
            _ctx.Width = size.X;
            _ctx.Height = size.Y;
            _ctx.Alpha = alpha;
            _ctx.Tint = tint;
            _ctx.PixelScaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            _ctx.PixelScaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            // Inside a clipping view, graphics wholly outside the clip (scrolled-away rows) are skipped.
            bool visible = clipRect is not { } cr || DeviceBounds(m, size).IntersectsWith(cr);
            if (visible)
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is Graphic g && g.Enabled && !g.IsDestroyed && g != _skipFill) g.RunDraw(_ctx);
            if (clip)
            {
                var own = DeviceBounds(m, size);
                clipRect = clipRect is { } outer ? SKRect.Intersect(outer, own) : own;
                canvas.Save();
                canvas.ClipRect(new SKRect(0, 0, size.X, size.Y), SKClipOperation.Intersect, Rotated(m));
            }
        }
        var ch = v.Children;
        for (int i = 0; i < ch.Count; i++)
        {
            var c = ch[i];
            if (!c.Active) continue;
            var cs = c.RectSize;
            DrawView(c, c.LocalMatrix(size, cs) * world, cs, alpha, tint, clipRect);
        }
        if (clip) canvas.Restore();
    }

    /// <summary>True when the last frame drawn asked for one more (see <see cref="RenderContext.WantsRedraw"/>).</summary>
    public bool WantsRedraw => _ctx.WantsRedraw;

    /// <summary>
    /// A hash of everything a frame is drawn from, walked as <see cref="DrawView"/> walks: equal
    /// hashes mean the same picture, so a host can skip drawing it again.
    /// </summary>
    public int Signature()
    {
        var hash = new HashCode();
        hash.Add(_host.ClearColor);
        hash.Add(_host.CanvasSize);
        hash.Add(_host.DisplayScale);
        hash.Add(_host.DisplayOffset);
        AddViewState(ref hash, _host.CanvasRoot, _host.CanvasSize);
        return hash.ToHashCode();
    }

    private static void AddViewState(ref HashCode hash, View v, Vector2 size)
    {
        hash.Add(v.Alpha);
        hash.Add(v.StateTint);
        hash.Add(v.ClipChildren);
        var comps = v.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g) continue;
            bool drawn = g.Enabled && !g.IsDestroyed;
            hash.Add(drawn);
            if (drawn) g.AddDrawState(ref hash);
        }
        var ch = v.Children;
        hash.Add(ch.Count);
        for (int i = 0; i < ch.Count; i++)
        {
            var c = ch[i];
            bool shown = c.Active && !c.IsDestroyed;
            hash.Add(shown);
            if (!shown) continue;
            var cs = c.RectSize;
            hash.Add(c.LocalMatrix(size, cs));
            hash.Add(cs);
            AddViewState(ref hash, c, cs);
        }
    }

    private static SKColor Multiply(SKColor a, SKColor b) =>
        new((byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255), (byte)(a.Blue * b.Blue / 255), (byte)(a.Alpha * b.Alpha / 255));

    /// <summary>Device bounds of a view's rectangle, with a margin for outlines and shadows that reach past it.</summary>
    private static SKRect DeviceBounds(Matrix3x2 m, Vector2 size)
    {
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(new Vector2(size.X, 0), m);
        var c = Vector2.Transform(new Vector2(0, size.Y), m);
        var d = Vector2.Transform(size, m);
        var r = new SKRect(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                           MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        float margin = MathF.Max(r.Width, r.Height) * 0.25f + 2;
        r.Inflate(margin, margin);
        return r;
    }

    /// <summary>Anti-aliased clips are only needed when the rectangle is not axis-aligned.</summary>
    private static bool Rotated(Matrix3x2 m) => MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f;

    internal static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
