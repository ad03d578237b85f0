namespace MathTrail.Platform.Graphics;

using MathTrail.Platform.Core;
using SkiaSharp;

/// <summary>A component that draws into its view's rectangle.</summary>
public abstract class Graphic : Component, IFadable
{
    private TweenHandle? _fade;

    /// <summary>Colour (tint for sprites); its alpha multiplies with <see cref="Alpha"/>.</summary>
    public SKColor Color { get; set; } = SKColors.White;
    /// <summary>Drawn alpha of this graphic (what cross-fades change).</summary>
    public float Alpha { get; set; } = 1f;
    /// <summary>Whether this graphic takes pointer input (and blocks what is below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Fades this graphic's alpha to <paramref name="alpha"/> over the duration; a new fade replaces a running one.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale = true)
    {
        _fade?.Kill();
        if (duration <= 0 || Engine.Current == null) { Alpha = alpha; _fade = null; return; }
        _fade = Tween.Alpha(this, alpha, duration, Ease.Linear);
    }

    protected abstract void Draw(RenderContext ctx);

    /// <summary>
    /// A graphic drawn from data of its own (a chart) sets this to a hash of that data, so that a
    /// change of it is a changed frame.
    /// </summary>
    protected int DrawKey { get; set; }

    internal void RunDraw(RenderContext ctx) => Draw(ctx);

    /// <summary>
    /// Adds everything the drawing reads besides the view's place, size, alpha and tint, so that a
    /// host can tell an unchanged frame without drawing it. A graphic that adds less than it draws
    /// from would show a change late.
    /// </summary>
    internal virtual void AddDrawState(ref HashCode hash)
    {
        hash.Add(GetType());
        hash.Add(DrawKey);
        hash.Add(Color);
        hash.Add(Alpha);
    }

    /// <summary>The state of an <see cref="Outline"/> on the same view (text and images draw it).</summary>
    internal void AddOutlineState(ref HashCode hash)
    {
        if (View.GetComponent<Outline>() is not { Enabled: true } o) { hash.Add(0); return; }
        hash.Add(o.Color);
        hash.Add(o.Width);
        hash.Add(o.ShadowColor);
        hash.Add(o.ShadowDistance);
    }

    /// <summary>Natural size for layout (text extent, sprite size); null when the graphic has none.</summary>
    public virtual System.Numerics.Vector2? PreferredSize(float? widthLimit) => null;
}
