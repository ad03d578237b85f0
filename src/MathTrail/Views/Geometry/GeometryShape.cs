using System.Numerics;
using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail;

/// <summary>A shape made of the pictures below it, coloured, turned in quarter turns and perhaps mirrored.</summary>
public class GeometryShape : Component
{
    public void SetupShape(int rotation, bool mirrored, SKColor color)
    {
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true)) image.Color = color;
        View.Rotation = 90 * rotation;
        if (!mirrored) return;
        // Flipping the picture's own y is a left-right mirror on screen when it lies on its side.
        float d = rotation % 2 != 0 ? 1 : -1;
        View.LocalScale = new Vector2(d, -d);
    }
}
