namespace MathTrail.Platform.Graphics;

using SkiaSharp;

/// <summary>One placed piece of a formula. X from the left, Baseline upwards from the common baseline.</summary>
public sealed class FormulaItem
{
    public FormulaItemKind Kind { get; init; }
    public string Text { get; init; } = "";
    public float Size { get; init; }
    public float X { get; set; }
    /// <summary>Height of this item's baseline (glyphs) or centre line (bar) or top (radical) above the formula's baseline.</summary>
    public float Baseline { get; set; }
    public float Width { get; init; }
    public float Height { get; init; }
    public float Depth { get; init; }
    public float Thickness { get; init; }
    public SKColor? Color { get; init; }
    internal SKTypeface? Typeface { get; init; }
    internal SKTextBlob? Blob { get; set; }
}
