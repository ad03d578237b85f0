namespace MathTrail.Platform.Graphics;

using System.Numerics;
using MathTrail.Platform.Core;
using SkiaSharp;

internal sealed class Renderer
{
    private readonly IEngineHost _host;
    private readonly RenderContext _ctx = new();
    private readonly StillLayer _layer = new();
    private Graphic? _skipFill;
    // The walk either hashes each drawing unit (a view's own graphics) or draws it.
    private bool _hashing;
    private List<UnitState> _units = new();
    private List<UnitState> _lastUnits = new();
    private int _unit;
    private int _openClips;
    private int _skipUntil, _layerUntil;
    private SKCanvas _target = null!;

    internal Renderer(IEngineHost host) { _host = host; }

    /// <summary>Whether still bottom layers of the frame are kept as a raster between frames (on unless turned off to compare).</summary>
    public bool CachesStillLayers { get; set; } = true;

    /// <summary>
    /// Draws the frame; with <paramref name="changesOnly"/> (the canvas holds the frame drawn last,
    /// untouched) only the area whose units changed is drawn again. Returns the device pixels drawn.
    /// </summary>
    public SKRectI Draw(SKCanvas canvas, bool changesOnly = false)
    {
        var bg = Background();
        float s = _host.DisplayScale;
        var o = _host.DisplayOffset;
        var device = DeviceMatrix();
        var bounds = new SKRect(o.X, o.Y, o.X + _host.CanvasSize.X * s, o.Y + _host.CanvasSize.Y * s);
        // The host asking whether to draw has just walked this frame: its units serve again.
        if (_signedUnitsFresh) (_lastUnits, _units, _scratch) = (_units, _scratch, _lastUnits);
        else
        {
            (_units, _lastUnits) = (_lastUnits, _units);
            Walk(hashing: true);
        }
        _signedUnitsFresh = false;
        int w = _host.DisplayWidth, h = _host.DisplayHeight;

        // The frame so far is the layer's units while they all stay; a new layer is made of the
        // units that stayed the same since the last frame, up to a point where no clip is open.
        _skipUntil = _layerUntil = 0;
        if (CachesStillLayers)
        {
            int stable = StablePrefix();
            // A layer that still holds is used, unless more has come to rest on top of it.
            if (_layer.Matches(_units, w, h, bg) && stable <= _layer.Units) _skipUntil = _layer.Units;
            else if (stable >= StillLayer.MinUnits) _layerUntil = stable;
            else _layer.Drop();
        }

        SKRectI full = new(0, 0, w, h);
        _partial = false;
        if (changesOnly && !_ctx.WantsRedraw && _drewWidth == w && _drewHeight == h && _drewBackground == bg)
        {
            SKRectI? changed = ChangedArea(w, h);
            if (changed is { } c)
            {
                if (c.IsEmpty) { LastSignature = SignatureOf(bg); return SKRectI.Empty; }
                _partial = true;
                _dirty = c;
                // The layer holds whole frames: none is made from a partial one.
                _layerUntil = 0;
                if (_skipUntil == 0 && !_layer.Matches(_units, w, h, bg)) _layer.Drop();
            }
        }
        _drewWidth = w;
        _drewHeight = h;
        _drewBackground = bg;

        _ctx.WantsRedraw = false;
        _target = canvas;
        if (_partial)
        {
            canvas.Save();
            canvas.ClipRect(_dirty);
        }
        _bounds = bounds;
        SKCanvas first = canvas;
        if (_skipUntil > 0) _layer.DrawTo(canvas);
        else
        {
            if (_layerUntil > 0) first = _layer.Begin(w, h);
            first.Clear(bg);
        }
        first.Save();
        first.ClipRect(bounds);
        _ctx.Canvas = first;
        _inLayer = _layerUntil > 0;
        _unit = 0;
        _openClips = 0;
        _hashing = false;
        DrawView(_host.CanvasRoot, device, _host.CanvasSize, 1f, SKColors.White, null);
        if (_inLayer) SwitchToTarget(); // every unit went into the layer
        _ctx.Canvas.Restore();
        _ctx.Canvas.ResetMatrix();
        if (_layerUntil > 0)
        {
            // A stand-in raster drawn into the layer would stay there: such a layer is not kept.
            if (_layerStandIn) _layer.Drop();
            else _layer.Keep(_units, _layerUntil, bg);
        }
        if (_partial) canvas.Restore();
        LastSignature = SignatureOf(bg);
        return _partial ? _dirty : full;
    }

    // Partial frames pay only while the changed part is small; past this share of the frame a whole one is as cheap.
    private const float PartialShare = 0.4f;

    private bool _partial;
    private SKRectI _dirty;
    private int _drewWidth, _drewHeight;
    private SKColor _drewBackground;

    /// <summary>
    /// The pixels where this frame differs from the last one drawn: where a unit changed, both where
    /// it was and where it is now. Empty when nothing changed; null when units came or went (their
    /// order no longer pairs them) or the change is too large to be worth drawing in part.
    /// </summary>
    private SKRectI? ChangedArea(int w, int h)
    {
        if (_units.Count != _lastUnits.Count) return null;
        SKRect area = SKRect.Empty;
        bool any = false;
        for (int i = 0; i < _units.Count; i++)
        {
            UnitState now = _units[i], was = _lastUnits[i];
            if (now.Hash == was.Hash && now.OpenClips == was.OpenClips) continue;
            SKRect both = SKRect.Union(now.Reach, was.Reach);
            area = any ? SKRect.Union(area, both) : both;
            any = true;
        }
        if (!any) return SKRectI.Empty;
        SKRectI r = SKRectI.Intersect(SKRectI.Ceiling(area), new SKRectI(0, 0, w, h));
        if (r.IsEmpty) return SKRectI.Empty;
        return (long)r.Width * r.Height > PartialShare * w * h ? null : r;
    }

    /// <summary>Device pixels a unit may paint: generous, since text and strokes may reach past a view's rectangle.</summary>
    private static SKRect Reach(Matrix3x2 m, Vector2 size)
    {
        SKRect r = DeviceBounds(m, size);
        float margin = MathF.Max(r.Width, r.Height) * 0.25f + 4;
        r.Inflate(margin, margin);
        return r;
    }

    /// <summary>How many units of the last frame came from the still layer (for tests).</summary>
    internal int UnitsFromLayer => _skipUntil;

    /// <summary>The <see cref="Signature"/> of the frame drawn last.</summary>
    public int LastSignature { get; private set; }

    private SKRect _bounds;
    private bool _inLayer, _layerStandIn;

    // Leaves the layer: it is copied to the frame, and drawing goes on there.
    private void SwitchToTarget()
    {
        var layerCanvas = _ctx.Canvas;
        layerCanvas.Restore();
        layerCanvas.ResetMatrix();
        _layerStandIn = _ctx.WantsRedraw;
        _layer.DrawTo(_target);
        _target.Save();
        _target.ClipRect(_bounds);
        _ctx.Canvas = _target;
        _inLayer = false;
    }

    private int StablePrefix()
    {
        int n = Math.Min(_units.Count, _lastUnits.Count), i = 0;
        int lastGood = 0;
        for (; i < n && _units[i] == _lastUnits[i]; i++)
            if (i + 1 >= _units.Count || _units[i + 1].OpenClips == 0) lastGood = i + 1;
        return lastGood;
    }

    private SKColor Background()
    {
        var bg = _host.ClearColor;
        _skipFill = null;
        if (_host.ScreenRoot?.GetComponent<Image>() is { Enabled: true, Sprite: null, GradientBottom: null, CornerRadius: 0 } img)
        {
            bg = img.Color.WithAlpha(255);
            // The clear already painted an opaque root fill; painting it again costs a full-screen pass.
            if (img.Color.Alpha == 255 && img.Alpha >= 1 && _host.ScreenRoot.Alpha >= 1) _skipFill = img;
        }
        return bg;
    }

    // Canvas units (y up) to device pixels (y down).
    private Matrix3x2 DeviceMatrix()
    {
        float s = _host.DisplayScale;
        var o = _host.DisplayOffset;
        return new Matrix3x2(s, 0, 0, -s, o.X, o.Y + _host.CanvasSize.Y * s);
    }

    private void Walk(bool hashing)
    {
        _hashing = hashing;
        _units.Clear();
        _unit = 0;
        _openClips = 0;
        DrawView(_host.CanvasRoot, DeviceMatrix(), _host.CanvasSize, 1f, SKColors.White, null);
        _hashing = false;
    }

    private void DrawView(View v, Matrix3x2 world, Vector2 size, float alpha, SKColor tint, SKRect? clipRect)
    {
        if (!v.Active || v.IsDestroyed) return;
        alpha *= v.Alpha;
        if (alpha <= 0.002f) return;
        if (v.StateTint != SKColors.White) tint = Multiply(tint, v.StateTint);

        var comps = v.ComponentList;
        bool clip = v.ClipChildren;
        if (comps.Count > 0 || clip)
        {
            // Local y-down drawing space: flip within the view's height.
            var flip = new Matrix3x2(1, 0, 0, -1, 0, size.Y);
            var m = flip * world;
            // Inside a clipping view, graphics wholly outside the clip (scrolled-away rows) are skipped.
            bool visible = clipRect is not { } cr || DeviceBounds(m, size).IntersectsWith(cr);
            int unit = _unit++;
            if (_hashing) _units.Add(new UnitState(UnitHash(comps, m, size, alpha, tint, clip, visible), _openClips, Reach(m, size)));
            else
            {
                if (_inLayer && unit == _layerUntil) SwitchToTarget();
                var canvas = _ctx.Canvas;
                canvas.SetMatrix(ToSk(m));
                if (visible && unit >= _skipUntil && (!_partial || _units[unit].Reach.IntersectsWith(_dirty)))
                {
                    _ctx.Width = size.X;
                    _ctx.Height = size.Y;
                    _ctx.Alpha = alpha;
                    _ctx.Tint = tint;
                    _ctx.PixelScaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
                    _ctx.PixelScaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
                    for (int i = 0; i < comps.Count; i++)
                        if (comps[i] is Graphic g && g.Enabled && !g.IsDestroyed && g != _skipFill) g.RunDraw(_ctx);
                }
            }
            if (clip)
            {
                var own = DeviceBounds(m, size);
                clipRect = clipRect is { } outer ? SKRect.Intersect(outer, own) : own;
                if (!_hashing)
                {
                    _ctx.Canvas.Save();
                    _ctx.Canvas.ClipRect(new SKRect(0, 0, size.X, size.Y), SKClipOperation.Intersect, Rotated(m));
                }
                _openClips++;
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
        if (clip)
        {
            _openClips--;
            if (!_hashing) _ctx.Canvas.Restore();
        }
    }

    private int UnitHash(List<Component> comps, Matrix3x2 m, Vector2 size, float alpha, SKColor tint, bool clip, bool visible)
    {
        var hash = new HashCode();
        hash.Add(m);
        hash.Add(size);
        hash.Add(alpha);
        hash.Add(tint);
        hash.Add(clip);
        hash.Add(visible);
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g) continue;
            bool drawn = g.Enabled && !g.IsDestroyed && g != _skipFill;
            hash.Add(drawn);
            if (drawn) g.AddDrawState(ref hash);
        }
        return hash.ToHashCode();
    }

    /// <summary>True when the last frame drawn asked for one more (see <see cref="RenderContext.WantsRedraw"/>).</summary>
    public bool WantsRedraw => _ctx.WantsRedraw;

    /// <summary>
    /// A hash of everything a frame is drawn from, walked as the drawing walks: equal hashes mean
    /// the same picture, so a host can skip drawing it again.
    /// </summary>
    public int Signature()
    {
        var bg = Background();
        var keep = _units;
        _units = _scratch;
        Walk(hashing: true);
        int signature = SignatureOf(bg);
        _scratch = _units;
        _units = keep;
        _signedUnitsFresh = true;
        return signature;
    }

    // The units of the last Signature, until the next frame steps or a draw uses them.
    private bool _signedUnitsFresh;

    /// <summary>A new frame has stepped: what Signature walked no longer stands for it.</summary>
    internal void FrameStepped() => _signedUnitsFresh = false;

    private int SignatureOf(SKColor bg)
    {
        var hash = new HashCode();
        hash.Add(bg);
        hash.Add(_host.DisplayWidth);
        hash.Add(_host.DisplayHeight);
        foreach (var u in _units) hash.Add(u.Hash);
        return hash.ToHashCode();
    }

    private List<UnitState> _scratch = new();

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
