namespace MathTrail.Platform.UI.Focus;

using MathTrail.Platform.Graphics;
using SkiaSharp;

/// <summary>
/// The ring around the focused button: a thick rounded outline with a thin light edge inside, so
/// that it reads on dark and light grounds alike. An ordinary view above the screen, so a moved
/// ring is a changed frame like any other.
/// </summary>
public sealed class FocusRing : Graphic
{
    /// <summary>Reference units the ring stands off the button's edge.</summary>
    public const float Margin = 14f;

    public float Thickness { get; set; } = 12f;
    public SKColor EdgeColor { get; set; } = SKColors.White;
    /// <summary>A thin dark line round the outside, so a gold ring on a gold button still shows.</summary>
    public SKColor OuterColor { get; set; } = new(0x3B, 0x2C, 0x24);

    protected override void Awake()
    {
        RaycastTarget = false;
        Color = new SKColor(0xFF, 0xB3, 0x1A);
    }

    protected override void Draw(RenderContext ctx)
    {
        var r = ctx.Rect;
        float t = Thickness;
        r.Inflate(-t / 2 - 3, -t / 2 - 3);
        if (r.Width <= 0 || r.Height <= 0) return;
        float radius = MathF.Min(48f, MathF.Min(r.Width, r.Height) * 0.3f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = t + 6, Color = ctx.Apply(OuterColor, Alpha) };
        ctx.Canvas.DrawRoundRect(r, radius, radius, paint);
        paint.StrokeWidth = t;
        paint.Color = ctx.Apply(Color, Alpha);
        ctx.Canvas.DrawRoundRect(r, radius, radius, paint);
        var inner = r;
        inner.Inflate(-t / 2 - 2, -t / 2 - 2);
        if (inner.Width <= 0 || inner.Height <= 0) return;
        paint.StrokeWidth = MathF.Max(2f, t / 4);
        paint.Color = ctx.Apply(EdgeColor, Alpha * 0.9f);
        float ir = MathF.Max(0, radius - t / 2 - 2);
        ctx.Canvas.DrawRoundRect(inner, ir, ir, paint);
    }

    internal override void AddDrawState(ref HashCode hash)
    {
        base.AddDrawState(ref hash);
        hash.Add(Thickness);
        hash.Add(EdgeColor);
        hash.Add(OuterColor);
    }
}
