namespace MathTrail.Platform.Graphics;

using SkiaSharp;

/// <summary>
/// The bottom of a frame kept as a raster: the first units in drawing order, drawn exactly as
/// they would be into the frame itself (backdrop, world frame, whatever stays still). While those
/// units stay unchanged the next frame starts from a copy of it instead of drawing them again.
/// </summary>
internal sealed class StillLayer
{
    /// <summary>Fewer units are cheaper to draw again than to copy as a whole frame.</summary>
    public const int MinUnits = 3;

    private readonly List<UnitState> _units = new();
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? _surface;
    private int _width, _height;
    private SKColor _background;
    private bool _valid;

    public int Units => _valid ? _units.Count : 0;

    /// <summary>Whether the layer holds the first units of this frame, drawn at this size on this background.</summary>
    public bool Matches(List<UnitState> units, int width, int height, SKColor background)
    {
        if (!_valid || width != _width || height != _height || background != _background || units.Count < _units.Count) return false;
        for (int i = 0; i < _units.Count; i++)
            if (units[i] != _units[i]) return false;
        return true;
    }

    /// <summary>The canvas to draw the layer's units into (the frame's size and pixel order).</summary>
    public SKCanvas Begin(int width, int height)
    {
        _valid = false;
        if (_surface == null || width != _width || height != _height)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            _width = width;
            _height = height;
        }
        return _surface.Canvas;
    }

    /// <summary>The units drawn into it since <see cref="Begin"/> are the first <paramref name="count"/> of <paramref name="units"/>.</summary>
    public void Keep(List<UnitState> units, int count, SKColor background)
    {
        _units.Clear();
        for (int i = 0; i < count; i++) _units.Add(units[i]);
        _background = background;
        _valid = true;
    }

    public void Drop() => _valid = false;

    /// <summary>Copies the layer over the whole of a frame.</summary>
    public void DrawTo(SKCanvas canvas)
    {
        _surface!.Canvas.Flush();
        canvas.DrawSurface(_surface, 0, 0, _copy);
    }
}
