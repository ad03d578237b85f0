namespace MathTrail.Platform.Graphics;

using SkiaSharp;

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
