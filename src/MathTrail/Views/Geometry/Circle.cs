using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail;

/// <summary>A circle cut into sectors, each a picture of its own, so single sectors can be coloured.</summary>
public class Circle : Component
{
    public Image[] sectors = Array.Empty<Image>();

    public void Setup(SKColor color)
    {
        foreach (var s in sectors) s.Color = color;
    }
}
