namespace MathTrail.Platform.Resources;

using System.Numerics;
using SkiaSharp;

/// <summary>A picture loaded by key: an SVG drawing (rasterised per drawn size) or a bitmap.</summary>
public sealed class Sprite
{
    internal Sprite(string key, string name, SKPicture? picture, SKImage? image, SKRect bounds, Vector2 pivot)
    {
        Key = key; Name = name; Picture = picture; Image = image; Bounds = bounds; Pivot = pivot;
    }

    public string Key { get; }
    public string Name { get; }
    /// <summary>Own size in reference units (the SVG's view box, or the bitmap's pixels).</summary>
    public float Width => Bounds.Width;
    public float Height => Bounds.Height;
    /// <summary>Pivot in the sprite's units from its lower-left corner (sheet.json), default the centre.</summary>
    public Vector2 Pivot { get; internal set; }
    public Vector2 NormalizedPivot => new(Width > 0 ? Pivot.X / Width : 0.5f, Height > 0 ? Pivot.Y / Height : 0.5f);

    internal SKPicture? Picture { get; }
    internal SKImage? Image { get; }
    internal SKRect Bounds { get; }

    public override string ToString() => $"Sprite({Key})";
}
