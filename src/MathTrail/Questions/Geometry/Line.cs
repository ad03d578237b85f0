namespace MathTrail.Questions.Geometry;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>A straight line drawn as a turned bar: its pivot is the line's start, halfway up its width.</summary>
public class Line : Component
{
    /// <summary>Points are in the parent's units from its lower-left corner; degrees counter-clockwise.</summary>
    public void Setup(Vector2 from, Vector2 to, float lineWidth, SKColor color)
    {
        var d = to - from;
        View.SetAnchor(0, 0);
        View.Pivot = new Vector2(0, 0.5f);
        View.AnchoredPosition = from;
        View.Size = new Vector2(d.Length(), lineWidth);
        View.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        if (GetComponent<Image>() is { } image) image.Color = color;
    }

    /// <summary>Longer at its far end, keeping its width and direction.</summary>
    public void Lengthen(float by) => View.Size += new Vector2(by, 0);

    public const string KEY = "Prefabs/Geometry/Line";

    [Template(KEY)]
    public static View Build()
    {
        var v = new View("Line");
        var bar = v.AddComponent<Image>();
        bar.RaycastTarget = false;
        bar.Color = SKColors.Black;
        v.AddComponent<Line>();
        return v;
    }
}
