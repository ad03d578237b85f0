namespace MathTrail.Platform.Graphics;

using MathTrail.Platform.Core;
using SkiaSharp;

/// <summary>Outline and drop shadow for a Text (or Image) on the same view, sized in proportion to the font size (or the image height).</summary>
public sealed class Outline : Component
{
    public SKColor Color { get; set; } = new(0x4A, 0x2E, 0x1C);
    /// <summary>Outline thickness as a fraction of the font size.</summary>
    public float Width { get; set; } = 0.06f;
    public SKColor ShadowColor { get; set; } = new(0, 0, 0, 0x60);
    /// <summary>Shadow offset (downwards) as a fraction of the font size.</summary>
    public float ShadowDistance { get; set; } = 0.07f;
}
