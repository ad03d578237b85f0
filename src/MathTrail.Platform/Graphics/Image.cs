namespace MathTrail.Platform.Graphics;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Resources;
using SkiaSharp;

/// <summary>Draws a sprite by key, tinted by Color; without a sprite it fills its rectangle (rounded by CornerRadius).</summary>
public sealed class Image : Graphic
{
    private string? _spriteKey;
    private Sprite? _sprite;
    private bool _resolved;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private float _lastPixelWidth = -1, _lastPixelHeight = -1;
    private int _changedDraws;
    private SKColorFilter? _tint;
    private SKColor _tintColor;
    private SKColor _lastTint = SKColors.White;

    /// <summary>One filter per tint colour, kept while the colour stays.</summary>
    private SKColorFilter TintFilter(SKColor c)
    {
        if (_tint != null && _tintColor == c) return _tint;
        _tint?.Dispose();
        _tintColor = c;
        return _tint = SKColorFilter.CreateBlendMode(c, SKBlendMode.Modulate);
    }

    /// <summary>Key of the picture ("Img/..."), or null for a plain colour fill.</summary>
    public string? Sprite
    {
        get => _spriteKey;
        set
        {
            if (_spriteKey == value) return;
            _spriteKey = value;
            _sprite = null;
            _resolved = false;
        }
    }

    /// <summary>The loaded sprite, or null when the key is empty or missing.</summary>
    public Sprite? SpriteAsset
    {
        get
        {
            if (!_resolved)
            {
                _sprite = _spriteKey == null ? null : Resources.LoadSprite(_spriteKey);
                _resolved = true;
            }
            return _sprite;
        }
    }

    public void SetSprite(Sprite? sprite)
    {
        _spriteKey = sprite?.Key;
        _sprite = sprite;
        _resolved = true;
    }

    public bool PreserveAspect { get; set; }
    public float CornerRadius { get; set; }
    public float BorderWidth { get; set; }
    public SKColor BorderColor { get; set; } = SKColors.Transparent;
    /// <summary>Without a sprite: fill with this vertical gradient end colour (top Color, bottom GradientBottom).</summary>
    public SKColor? GradientBottom { get; set; }

    internal override void AddDrawState(ref HashCode hash)
    {
        base.AddDrawState(ref hash);
        hash.Add(_spriteKey);
        hash.Add(_resolved ? _sprite : null);
        hash.Add(PreserveAspect);
        hash.Add(CornerRadius);
        hash.Add(BorderWidth);
        hash.Add(BorderColor);
        hash.Add(GradientBottom);
        AddOutlineState(ref hash);
    }

    /// <summary>Sizes the view to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        var s = SpriteAsset;
        if (s == null) return;
        var span = View.AnchorMax - View.AnchorMin;
        var parent = View.Parent?.RectSize ?? Vector2.Zero;
        View.Size = new Vector2(s.Width - span.X * parent.X, s.Height - span.Y * parent.Y);
    }

    public override Vector2? PreferredSize(float? widthLimit) =>
        SpriteAsset is { } s ? new Vector2(s.Width, s.Height) : null;

    /// <summary>Where the sprite lands in a rectangle of the given size (y down).</summary>
    public SKRect DrawRect(float width, float height)
    {
        var dest = new SKRect(0, 0, width, height);
        var s = SpriteAsset;
        if (!PreserveAspect || s == null || s.Width <= 0 || s.Height <= 0) return dest;
        var k = MathF.Min(width / s.Width, height / s.Height);
        float w = s.Width * k, h = s.Height * k;
        return SKRect.Create((width - w) / 2, (height - h) / 2, w, h);
    }

    protected override void Draw(RenderContext ctx)
    {
        var canvas = ctx.Canvas;
        var sprite = SpriteAsset;
        if (sprite == null)
        {
            if (_spriteKey != null) return; // missing picture: draw nothing rather than a block
            DrawShape(ctx);
            return;
        }
        var dest = DrawRect(ctx.Width, ctx.Height);
        if (dest.Width <= 0 || dest.Height <= 0) return;
        float pw = MathF.Abs(dest.Width * ctx.PixelScaleX), ph = MathF.Abs(dest.Height * ctx.PixelScaleY);
        bool changed = _lastPixelWidth >= 0 && (MathF.Abs(pw - _lastPixelWidth) > 0.5f || MathF.Abs(ph - _lastPixelHeight) > 0.5f);
        _changedDraws = changed ? _changedDraws + 1 : 0;
        // A size that changes draw after draw is animating; a single change is a new size.
        bool changing = _changedDraws >= 2;
        _lastPixelWidth = pw;
        _lastPixelHeight = ph;
        // A stand-in raster of a nearby size is replaced by the exact one on the next frame.
        if (changing) ctx.WantsRedraw = true;
        var col = ctx.Apply(Color, Alpha);
        if (col.Alpha == 0) return;
        // A tint that stays is baked into the raster: a tinted draw costs many times a plain copy.
        // One that changes draw after draw (a colour tween) is applied while drawing instead.
        var tint = col.WithAlpha(255);
        bool tinted = tint != SKColors.White;
        bool baked = tinted && tint == _lastTint;
        _lastTint = tint;
        var img = SpriteRasterCache.Get(sprite, pw, ph, changing, baked ? tint : null);
        if (img == null) return;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        var tm = canvas.TotalMatrix;
        // Rotated bitmaps cost the CPU rasteriser several times more per pixel; for large ones
        // (glows and bursts that spin) nearest sampling halves that at no visible loss.
        if ((tm.SkewX != 0 || tm.SkewY != 0) && pw * ph > 160_000) sampling = new SKSamplingOptions(SKFilterMode.Nearest, SKMipmapMode.None);
        if (View.GetComponent<Outline>() is { Enabled: true } outline) DrawEffects(ctx, img, dest, sampling, outline);
        _paint.Color = new SKColor(255, 255, 255, col.Alpha);
        _paint.ColorFilter = tinted && !baked ? TintFilter(tint) : null;
        if (!TryBlitUnscaled(canvas, img, dest)) canvas.DrawImage(img, dest, sampling, _paint);
        _paint.ColorFilter = null;
    }

    /// <summary>
    /// A raster made for exactly this pixel size on an unrotated, unmirrored view is copied 1:1 at
    /// whole pixels: a filtered, scaled draw of a full-screen picture costs several times more.
    /// </summary>
    private bool TryBlitUnscaled(SKCanvas canvas, SKImage img, SKRect dest)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0) return false;
        var d = m.MapRect(dest);
        int x = (int)MathF.Round(d.Left), y = (int)MathF.Round(d.Top);
        if (Math.Abs(d.Width - img.Width) > 0.75f || Math.Abs(d.Height - img.Height) > 0.75f) return false;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(img, x, y, SKSamplingOptions.Default, _paint);
        canvas.Restore();
        return true;
    }

    /// <summary>Drop shadow and outline as silhouettes of the sprite, sized from its drawn height.</summary>
    private void DrawEffects(RenderContext ctx, SKImage img, SKRect dest, SKSamplingOptions sampling, Outline outline)
    {
        var canvas = ctx.Canvas;
        float h = dest.Height;
        void Silhouette(SKColor color, float dx, float dy)
        {
            var c = ctx.Apply(color, Alpha);
            if (c.Alpha == 0) return;
            using var filter = SKColorFilter.CreateBlendMode(c, SKBlendMode.SrcIn);
            _paint.ColorFilter = filter;
            _paint.Color = SKColors.White;
            var r = dest;
            r.Offset(dx, dy);
            canvas.DrawImage(img, r, sampling, _paint);
            _paint.ColorFilter = null;
        }
        if (outline.ShadowDistance > 0) Silhouette(outline.ShadowColor, h * outline.ShadowDistance * 0.2f, h * outline.ShadowDistance * 0.5f);
        if (outline.Width > 0)
        {
            float d = h * outline.Width * 0.5f;
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                Silhouette(outline.Color, MathF.Cos(a) * d, MathF.Sin(a) * d);
            }
        }
    }

    private void DrawShape(RenderContext ctx)
    {
        var canvas = ctx.Canvas;
        var rect = ctx.Rect;
        var col = ctx.Apply(Color, Alpha);
        if (col.Alpha > 0)
        {
            _paint.Style = SKPaintStyle.Fill;
            _paint.Color = col;
            SKShader? shader = null;
            if (GradientBottom is { } gb)
            {
                var bottom = ctx.Apply(gb, Alpha);
                shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, rect.Height), new[] { col, bottom }, SKShaderTileMode.Clamp);
                _paint.Shader = shader;
                _paint.Color = SKColors.White.WithAlpha(col.Alpha);
            }
            if (CornerRadius > 0) canvas.DrawRoundRect(rect, CornerRadius, CornerRadius, _paint);
            else canvas.DrawRect(rect, _paint);
            _paint.Shader = null;
            shader?.Dispose();
        }
        if (BorderWidth > 0 && BorderColor.Alpha > 0)
        {
            var bc = ctx.Apply(BorderColor, Alpha);
            _paint.Style = SKPaintStyle.Stroke;
            _paint.StrokeWidth = BorderWidth;
            _paint.Color = bc;
            var r = rect;
            r.Inflate(-BorderWidth / 2, -BorderWidth / 2);
            var cr = MathF.Max(0, CornerRadius - BorderWidth / 2);
            if (cr > 0) canvas.DrawRoundRect(r, cr, cr, _paint);
            else canvas.DrawRect(r, _paint);
            _paint.Style = SKPaintStyle.Fill;
        }
    }

    protected override void OnDestroy()
    {
        _paint.Dispose();
        _tint?.Dispose();
    }
}
