using SkiaSharp;

namespace MathTrail.Platform;

/// <summary>A component that draws into its view's rectangle.</summary>
public abstract class Graphic : Component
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

    internal void RunDraw(RenderContext ctx) => Draw(ctx);

    /// <summary>Natural size for layout (text extent, sprite size); null when the graphic has none.</summary>
    public virtual System.Numerics.Vector2? PreferredSize(float? widthLimit) => null;
}
